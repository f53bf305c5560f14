/*
 * Parses one plan line into an immutable recipe that a drafter reads for its limits, seed and
 * pieces. Parse takes the track and number by position, then reads the settings as name and value
 * pairs in free order, with pieces last. Int and Fault turn bad input into a FormatException
 * carrying the plan line number.
 */
using System.Globalization;
using ScrewGame.PlayKit.Description;

namespace LevelMaker;

/// <summary>
/// One line of the plan: which level to draft, how many plates, how many holes are free at the start, the
/// pieces it carries, the effort (moves and dead ends of the automatic player's win) it must ask for, the share
/// of its time limit that win may use, and the first seed to try:
/// <code>level 21 plates 12 free 3 effort 14-18 share 0.30 seed 1 pieces bomb hint</code>
/// </summary>
internal sealed record Recipe(LevelTrack Track, int Number, int Plates, int FreeHoles, int EffortMin, int EffortMax, float TimeShare, int Seed, IReadOnlySet<string> Pieces)
{
    public static readonly IReadOnlySet<string> PieceNames = new HashSet<string>(StringComparer.Ordinal) { "bomb", "lock", "ad", "magnet", "hint" };

    public string Name => LevelDescription.Header(Track) + " " + Number;

    /// <summary>
    /// Pads the number to at least two digits, so 7 becomes 07 while 120 stays 120.
    /// </summary>
    public string FileName => string.Create(CultureInfo.InvariantCulture, $"{LevelDescription.Header(Track)}_{Number:00}.level");

    public bool Has(string piece) => Pieces.Contains(piece);

    /// <summary>
    /// The line must hold at least one word, because the first is read before any length check.
    /// </summary>
    public static Recipe Parse(string line, int lineNumber)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var track = words[0] switch
        {
            "level" => LevelTrack.Normal,
            "event" => LevelTrack.Event,
            "boss" => LevelTrack.Boss,
            _ => throw Fault(lineNumber, $"a plan line starts with level, event or boss, not \"{words[0]}\"."),
        };
        var number = Int(words, 1, lineNumber);
        // Zero plates fails the range check below, which makes that setting mandatory; an omitted
        // effort accepts any result.
        int plates = 0, free = 2, seed = 1, effortMin = 0, effortMax = int.MaxValue;
        var share = 0.25f;
        var pieces = new HashSet<string>(StringComparer.Ordinal);
        // Starts after track and number; a setting given twice keeps its later value.
        for (var i = 2; i < words.Length; i += 2)
        {
            if (words[i] == "pieces")
            {
                // Takes every remaining word, so a setting written after pieces is rejected as an
                // unknown piece. Add returns false for a repeat, which catches duplicates.
                foreach (var piece in words.Skip(i + 1))
                    if (!PieceNames.Contains(piece) || !pieces.Add(piece)) throw Fault(lineNumber, $"\"{piece}\" is not a piece, or is named twice.");
                break;
            }
            if (i + 1 >= words.Length) throw Fault(lineNumber, $"\"{words[i]}\" needs a value.");
            switch (words[i])
            {
                case "plates": plates = Int(words, i + 1, lineNumber); break;
                case "free": free = Int(words, i + 1, lineNumber); break;
                case "seed": seed = Int(words, i + 1, lineNumber); break;
                case "share": share = float.Parse(words[i + 1], CultureInfo.InvariantCulture); break;
                case "effort":
                    // "14-18" splits into two parts and gives 14 to 18; a lone "16" has one part,
                    // read as both ends, so only effort 16 fits.
                    var range = words[i + 1].Split('-');
                    effortMin = Int(range, 0, lineNumber);
                    effortMax = Int(range, range.Length - 1, lineNumber);
                    break;
                default: throw Fault(lineNumber, $"\"{words[i]}\" is not a setting; use plates, free, effort, share, seed or pieces.");
            }
        }
        if (plates is < 1 or > 20) throw Fault(lineNumber, "a level takes 1 to 20 plates, one to a layer.");
        if (share is <= 0f or > 1f) throw Fault(lineNumber, "the share of the time limit lies above 0 and at most 1.");
        return new Recipe(track, number, plates, free, effortMin, effortMax, share, seed, pieces);
    }

    /// <summary>
    /// A position past the end of the array and a word that is not an integer raise the same fault.
    /// </summary>
    private static int Int(string[] words, int at, int lineNumber)
        => at < words.Length && int.TryParse(words[at], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Fault(lineNumber, "a whole number is missing.");

    private static FormatException Fault(int lineNumber, string problem) => new($"plan line {lineNumber}: {problem}");
}
