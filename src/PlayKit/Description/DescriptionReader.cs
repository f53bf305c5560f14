using System.Globalization;
using System.Numerics;
using Rivet.Rendering;
using ScrewGame.Content.Level;
using Vesko.G;

namespace ScrewGame.PlayKit.Description;

/// <summary>
/// Reads a level description. One statement a line, "#" starts a comment:
/// <code>
/// level 4                                        or "event 4" (the event track) or "boss 4" (level 4's boss)
/// time 90
/// hole 1 -3                                        an empty hole
/// screw -1 0                                       a hole with a screw in it
/// plate bar3 red at 0 0 rot 90 layer 1 bomb 0 -1   shape, tint, then any of at / rot / layer / bomb
/// lock 2 -3 red                                    a lock on the hole at (2, -3), opened by a red key
/// key 0 -5 red                                     a key that a plate passing into it sets off
/// ad 2 -3                                          an ad cover on the hole at (2, -3)
/// magnet 1 1 range 1.5                             a magnet pinned at its hub by the screw at (1, 1)
/// tut hand 0 1 step 0                              a tutorial marker (hand or ring) shown at that step
/// hint 0 1 2                                       hint label number 2
/// </code>
/// Coordinates are board units on the hole grid (y up); the bomb's offset is in the plate's own frame.
/// </summary>
public static class DescriptionReader
{
    /// <summary>The form a piece's statement reads, by the kind of record its row keeps: a plain placement reads
    /// "word x y", a tinted one "word x y colour", the others their own numbers. Every row with a word, besides the
    /// holes' and screws', is a statement of its kind's form.</summary>
    private static readonly (LevelRecordKind Kind, Func<Line, BoardPiece, PlacedPiece> Read)[] Forms =
    [
        (LevelRecordKinds.Savable, Plain),
        (LevelRecordKinds.Sprite, Tinted),
        (LevelRecordKinds.Magnet, Magnet),
        (LevelRecordKinds.Tut, Marker),
        (LevelRecordKinds.Hint, Hint),
    ];

    public static LevelDescription Read(string file, string text)
    {
        int? level = null, time = null;
        var track = LevelTrack.Normal;
        var holes = new List<PlacedHole>();
        var plates = new List<PlacedPlate>();
        var pieces = new List<PlacedPiece>();
        // The statements that place things, under the words the table of board pieces gives them.
        (string Word, Action<Line> Read)[] placements =
        [
            (BoardPieces.Hole.Word!, line => holes.Add(Hole(line))),
            (BoardPieces.Screw.Word!, line => holes.Add(Hole(line))),
            ("plate", line => plates.Add(Plate(line))),
            .. PieceRows().Select(row => (row.Word!, (Action<Line>)(line => pieces.Add(FormOf(row)(line, row))))),
        ];
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = new Line(file, i + 1, lines[i]);
            if (line.Words.Count == 0) continue;
            switch (line.Words[0])
            {
                case "level":
                case "event":
                case "boss":
                    if (level is not null) throw line.Error($"a second \"{line.Words[0]}\" line: a description names one level, with one of level, event or boss.");
                    level = line.Count(1, "a level number", min: 1);
                    track = line.Words[0] switch { "event" => LevelTrack.Event, "boss" => LevelTrack.Boss, _ => LevelTrack.Normal };
                    break;
                case "time":
                    time = Once(line, time, line.Count(1, "a time limit in seconds", min: 1));
                    break;
                default:
                    var placement = placements.FirstOrDefault(p => p.Word == line.Words[0]).Read
                                    ?? throw line.Error($"\"{line.Words[0]}\" is not a statement; use level, event, boss, time, {Either(placements.Select(p => p.Word).Distinct())}.");
                    placement(line);
                    break;
            }
        }
        if (level is null) throw new DescriptionException(file, 0, "there is no \"level\", \"event\" or \"boss\" line.");
        if (time is null) throw new DescriptionException(file, 0, "there is no \"time\" line.");
        return new LevelDescription(file, track, level.Value, time.Value, holes, plates, pieces);
    }

    /// <summary>The rows placed beside the holes and plates, the first of each word (rows that share a word are
    /// told apart by their statement's form).</summary>
    private static IEnumerable<BoardPiece> PieceRows()
        => BoardPieces.All.Where(row => row.Word is not null && row != BoardPieces.Hole && row != BoardPieces.Screw).DistinctBy(row => row.Word);

    private static Func<Line, BoardPiece, PlacedPiece> FormOf(BoardPiece row)
        => Array.Find(Forms, f => f.Kind == row.RecordKind).Read
           ?? throw new InvalidOperationException($"The board piece \"{row.Key}\" keeps a record of the kind \"{row.RecordKind}\", which no statement reads.");

    private static string Either(IEnumerable<string> words)
    {
        var all = words.ToList();
        return string.Join(", ", all[..^1]) + " or " + all[^1];
    }

    private static PlacedHole Hole(Line line)
    {
        line.ExpectWords(3, $"\"{line.Words[0]} x y\"");
        return new PlacedHole(line.Point(1), line.Words[0] == BoardPieces.Screw.Word, line.Number);
    }

    /// <summary>"word x y colour": a piece tinted to pair with others of its colour.</summary>
    private static PlacedPiece Tinted(Line line, BoardPiece kind)
    {
        line.ExpectWords(4, $"\"{kind.Word} x y colour\"");
        return new PlacedPiece(kind, line.Point(1), Colour(line, 3), 0f, line.Number);
    }

    /// <summary>"word x y": a piece with nothing but its place.</summary>
    private static PlacedPiece Plain(Line line, BoardPiece kind)
    {
        line.ExpectWords(3, $"\"{kind.Word} x y\"");
        return new PlacedPiece(kind, line.Point(1), default, 0f, line.Number);
    }

    private static PlacedPiece Hint(Line line, BoardPiece kind)
    {
        line.ExpectWords(4, $"\"{kind.Word} x y number\"");
        return new PlacedPiece(kind, line.Point(1), default, line.Count(3, "a hint number from 1", min: 1), line.Number);
    }

    private static Color Colour(Line line, int index)
    {
        if (!PlateColours.TryRead(line.Words[index], out var colour))
            throw line.Error($"\"{line.Words[index]}\" is not a colour; use #RRGGBB or {string.Join(", ", PlateColours.Names)}.");
        return colour;
    }

    private static PlacedPiece Magnet(Line line, BoardPiece kind)
    {
        if (line.Words.Count != 3 && (line.Words.Count != 5 || line.Words[3] != "range")) throw line.Error($"expected \"{kind.Word} x y\" or \"{kind.Word} x y range scale\".");
        var range = line.Words.Count == 5 ? line.Float(4, "a range scale") : 1f;
        if (range <= 0f) throw line.Error("a magnet's range scale is above 0.");
        return new PlacedPiece(kind, line.Point(1), default, range, line.Number);
    }

    /// <summary>"tut hand|ring x y step n": the rows of the marker's word are told apart by the end of their keys
    /// ("tut_hand" is "tut hand").</summary>
    private static PlacedPiece Marker(Line line, BoardPiece first)
    {
        var rows = BoardPieces.All.Where(r => r.Word == first.Word).ToDictionary(r => r.Key[(first.Word!.Length + 1)..], StringComparer.Ordinal);
        if (line.Words.Count != 6 || line.Words[4] != "step") throw line.Error($"expected \"{first.Word} {string.Join('|', rows.Keys)} x y step n\".");
        if (!rows.TryGetValue(line.Words[1], out var kind))
            throw line.Error($"\"{line.Words[1]}\" is not a tutorial marker; use {Either(rows.Keys)}.");
        return new PlacedPiece(kind, line.Point(2), default, line.Count(5, "a step from 0", min: 0), line.Number);
    }

    private static int Once(Line line, int? earlier, int value)
        => earlier is null ? value : throw line.Error($"\"{line.Words[0]}\" is given twice.");

    private static PlacedPlate Plate(Line line)
    {
        line.ExpectAtLeast(3, "\"plate shape colour at x y ...\"");
        var shape = PlateShape.All.FirstOrDefault(s => PlacedPlate.DescriptionName(s) == line.Words[1])
                    ?? throw line.Error($"\"{line.Words[1]}\" is not a plate shape; use {string.Join(", ", PlateShape.All.Select(PlacedPlate.DescriptionName))}.");
        if (!PlateColours.TryRead(line.Words[2], out var colour))
            throw line.Error($"\"{line.Words[2]}\" is not a colour; use #RRGGBB or {string.Join(", ", PlateColours.Names)}.");
        Vector2? at = null, bomb = null;
        var rotation = 0f;
        var layer = 0;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var w = 3; w < line.Words.Count;)
        {
            var option = line.Words[w];
            if (!seen.Add(option)) throw line.Error($"\"{option}\" is given twice.");
            switch (option)
            {
                case "at":
                    at = line.Point(w + 1);
                    w += 3;
                    break;
                case "bomb":
                    bomb = line.Point(w + 1);
                    w += 3;
                    break;
                case "rot":
                    rotation = line.Float(w + 1, "a turn in degrees");
                    w += 2;
                    break;
                case "layer":
                    layer = line.Count(w + 1, "a layer from 0 to 20", min: 0, max: 20);
                    w += 2;
                    break;
                default:
                    throw line.Error($"\"{option}\" is not a plate setting; use at, rot, layer or bomb.");
            }
        }
        return new PlacedPlate(shape, colour, at ?? throw line.Error("the plate has no \"at x y\"."), rotation, layer, bomb, line.Number);
    }

    private sealed class Line
    {
        private readonly string _file;

        public Line(string file, int number, string text)
        {
            _file = file;
            Number = number;
            var hash = text.IndexOf('#');
            // "#" followed by six hex digits is a colour, not a comment.
            while (hash >= 0 && hash + 7 <= text.Length && IsColour(text.AsSpan(hash, 7)) && (hash + 7 == text.Length || char.IsWhiteSpace(text[hash + 7])))
                hash = text.IndexOf('#', hash + 7);
            var content = hash >= 0 ? text[..hash] : text;
            Words = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        }

        public int Number { get; }

        public IReadOnlyList<string> Words { get; }

        public DescriptionException Error(string problem) => new(_file, Number, problem);

        public void ExpectWords(int count, string form)
        {
            if (Words.Count != count) throw Error($"expected {form}.");
        }

        public void ExpectAtLeast(int count, string form)
        {
            if (Words.Count < count) throw Error($"expected {form}.");
        }

        public int Count(int index, string what, int min, int max = int.MaxValue)
        {
            if (index >= Words.Count || !int.TryParse(Words[index], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
                || value < min || value > max)
                throw Error($"expected {what} after \"{Words[index - 1]}\".");
            if (index + 1 < Words.Count && Words[0] is "level" or "event" or "boss" or "time") throw Error($"\"{Words[0]}\" takes one number.");
            return value;
        }

        public float Float(int index, string what)
        {
            if (index >= Words.Count || !float.TryParse(Words[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
                throw Error($"expected {what} after \"{Words[index - 1]}\".");
            return value;
        }

        public Vector2 Point(int index) => new(Float(index, "x"), Float(index + 1, "y"));

        private static bool IsColour(ReadOnlySpan<char> word)
        {
            foreach (var c in word[1..])
                if (!char.IsAsciiHexDigit(c)) return false;
            return true;
        }
    }
}
