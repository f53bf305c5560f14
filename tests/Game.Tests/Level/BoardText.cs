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

    public BoardText Plate(string key, float x, float y, int layer = 1, float angle = 0f, (float X, float Y)? bomb = null)
    {
        var bombRecord = bomb is { } b ? $"{{{Place(b.X, b.Y)}}}" : $"{{{Place(0f, 0f, 0f, 0f)}}}";
        _text.Append($"board:{key}~~{{{Place(x, y, angle)},\"layer\":{layer},\"color\":{{\"r\":0.4,\"g\":0.7,\"b\":1,\"a\":1}},\"bomb\":{bombRecord}}}||");
        return this;
    }

    public BoardText Hole(float x, float y, string key = "slot")
    {
        _text.Append($"slot:{key}~~{{{Place(x, y)}}}||");
        return this;
    }

    /// <summary>A hole with a screw in it.</summary>
    public BoardText Screwed(float x, float y) => Hole(x, y).Screw(x, y);

    public BoardText Screw(float x, float y)
    {
        _text.Append($"savable:nail~~{{{Place(x, y)}}}||");
        return this;
    }

    /// <summary>A lock (or, with <paramref name="key"/> "key", a key) of the colour (r, g, b, a).</summary>
    public BoardText Tinted(string key, float x, float y, float r, float g, float b, float a = 1f)
    {
        _text.Append($"spr:{key}~~{{{Place(x, y)},\"layer\":40,\"color\":{{\"r\":{F(r)},\"g\":{F(g)},\"b\":{F(b)},\"a\":{F(a)}}}}}||");
        return this;
    }

    public BoardText Lock(float x, float y, float r, float g, float b, float a = 1f) => Tinted("lock", x, y, r, g, b, a);

    public BoardText Key(float x, float y, float r, float g, float b, float a = 1f) => Tinted("key", x, y, r, g, b, a);

    /// <summary>An ad cover over the hole at (x, y).</summary>
    public BoardText Ad(float x, float y)
    {
        _text.Append($"savable:ad~~{{{Place(x, y)}}}||");
        return this;
    }

    public BoardText Frame()
    {
        _text.Append($"savable:bg_board~~{{{Place(0f, 0f)}}}||");
        return this;
    }

    public BoardText Magnet(float x, float y, float range = 1f)
    {
        _text.Append($"magnet:magnet~~{{{Place(x, y)},\"range\":{{\"pos\":{Vec(0f, 0f)},\"scale\":{Vec(range, range, range)},\"rot\":{Vec(0f, 0f)}}}}}||");
        return this;
    }

    /// <summary>A tutorial marker ("tut_ring" or "tut_hand") shown at <paramref name="step"/>.</summary>
    public BoardText Marker(float x, float y, int step, string key = "tut_ring")
    {
        _text.Append($"tut:{key}~~{{{Place(x, y)},\"step\":{step}}}||");
        return this;
    }

    public BoardText Hint(float x, float y, int number)
    {
        _text.Append($"hint:hint~~{{{Place(x, y)},\"hintId\":{number}}}||");
        return this;
    }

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
