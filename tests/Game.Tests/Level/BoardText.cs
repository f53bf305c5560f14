using System.Globalization;
using System.Text;

namespace ScrewGame.Tests.Level;

/// <summary>Writes small level texts for play sessions: plates, holes, screws and the time limit, in the form
/// the level files use.</summary>
internal sealed class BoardText
{
    private readonly StringBuilder _text = new();
    private int _time = 120;

    public static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    private static string Vec(float x, float y, float z = 0f) => $"{{\"x\":{F(x)},\"y\":{F(y)},\"z\":{F(z)}}}";

    private static string Place(float x, float y, float angle = 0f, float scale = 1f)
        => $"\"pos\":{Vec(x, y)},\"scale\":{Vec(scale, scale, scale)},\"rot\":{Vec(0f, 0f, angle)}";

    /// <summary>An entry for a piece of the table of board pieces, its record written out.</summary>
    private BoardText Entry(BoardPiece piece, string record) => Entry(piece.RecordKind!, piece.Key, record);

    private BoardText Entry(string kind, string key, string record)
    {
        _text.Append($"{kind}:{key}~~{{{record}}}||");
        return this;
    }

    public BoardText Plate(string key, float x, float y, int layer = 1, float angle = 0f, (float X, float Y)? bomb = null)
    {
        var bombRecord = bomb is { } b ? $"{{{Place(b.X, b.Y)}}}" : $"{{{Place(0f, 0f, 0f, 0f)}}}";
        return Entry(LevelMapDataConvert.KindBoard, key, $"{Place(x, y, angle)},\"layer\":{layer},\"color\":{{\"r\":0.4,\"g\":0.7,\"b\":1,\"a\":1}},\"bomb\":{bombRecord}");
    }

    /// <summary>A hole, or with <paramref name="key"/> a piece of another template in the hole's place.</summary>
    public BoardText Hole(float x, float y, string? key = null)
        => Entry(BoardPieces.Hole.RecordKind!, key ?? BoardPieces.Hole.Key, Place(x, y));

    /// <summary>A hole with a screw in it.</summary>
    public BoardText Screwed(float x, float y) => Hole(x, y).Screw(x, y);

    public BoardText Screw(float x, float y) => Entry(BoardPieces.Screw, Place(x, y));

    /// <summary>A lock or a key of the colour (r, g, b, a).</summary>
    private BoardText Tinted(BoardPiece piece, float x, float y, float r, float g, float b, float a)
        => Entry(piece, $"{Place(x, y)},\"layer\":40,\"color\":{{\"r\":{F(r)},\"g\":{F(g)},\"b\":{F(b)},\"a\":{F(a)}}}");

    public BoardText Lock(float x, float y, float r, float g, float b, float a = 1f) => Tinted(BoardPieces.Lock, x, y, r, g, b, a);

    public BoardText Key(float x, float y, float r, float g, float b, float a = 1f) => Tinted(BoardPieces.Key, x, y, r, g, b, a);

    /// <summary>An ad cover over the hole at (x, y).</summary>
    public BoardText Ad(float x, float y) => Entry(BoardPieces.Ad, Place(x, y));

    public BoardText Frame() => Entry(BoardPieces.Frame, Place(0f, 0f));

    public BoardText Magnet(float x, float y, float range = 1f)
        => Entry(BoardPieces.Magnet, $"{Place(x, y)},\"range\":{{\"pos\":{Vec(0f, 0f)},\"scale\":{Vec(range, range, range)},\"rot\":{Vec(0f, 0f)}}}");

    /// <summary>A tutorial marker (the ring, or with <paramref name="hand"/> the hand) shown at <paramref name="step"/>.</summary>
    public BoardText Marker(float x, float y, int step, bool hand = false)
        => Entry(hand ? BoardPieces.TutorialHand : BoardPieces.TutorialRing, $"{Place(x, y)},\"step\":{step}");

    public BoardText Hint(float x, float y, int number) => Entry(BoardPieces.Hint, $"{Place(x, y)},\"hintId\":{number}");

    public BoardText Raw(string entry)
    {
        _text.Append(entry);
        return this;
    }

    public BoardText Time(int seconds)
    {
        _time = seconds;
        return this;
    }

    public override string ToString() => _text + $"time~~{_time}||level~~1||";
}
