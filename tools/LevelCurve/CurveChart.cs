/*
 * Turns the measured levels into one picture, with a panel for each entry of the track table
 * stacked from top to bottom. Draw finds the scale over all levels first, then hands each panel
 * its own levels and that shared top value. Panel lays down grid and axes, then lines, then dots,
 * and later strokes cover earlier ones, so the drawing order matters. Pixel y grows downwards, so
 * larger values are subtracted from the panel's bottom edge.
 */
using System.Globalization;
using AutoPlayer;

namespace LevelCurve;

/// <summary>
/// The difficulty curve of every track, one panel a track: the measure of each level as a line of dots, the
/// moves of the win as a fainter line beneath it, on one scale for every panel so the tracks compare.
/// </summary>
internal static class CurveChart
{
    private const int Width = 1200;
    private const int PanelHeight = 300;
    private const int Left = 90;
    private const int Right = 30;
    private const int Top = 70;
    private const int Gap = 70;
    private const int Scale = 3;

    private const int Paper = 0xFFFFFF;
    private const int Ink = 0x333333;
    private const int Rule = 0xE4E4E4;
    private const int Faint = 0xB9C7D6;

    private static readonly (string Name, Func<LevelPick, bool> Holds, int Colour)[] Tracks =
    [
        ("normal track", l => !l.Boss && !l.EventTrack, 0x2F80ED),
        ("event track", l => l.EventTrack, 0xE67E22),
        ("bosses", l => l.Boss, 0xC0392B),
    ];

    public static Canvas Draw(IReadOnlyList<LevelMeasure> measures)
    {
        // Rounds the highest measure up to a full ten, so the top grid line is never below a dot:
        // 37.2 gives 40.
        var top = (int)MathF.Ceiling(measures.Max(m => m.Difficulty.Measure) / 10f) * 10;
        var canvas = new Canvas(Width, Top + Tracks.Length * (PanelHeight + Gap), Paper);
        canvas.Text(Left, 20, "difficulty (dots) = moves (grey) + 2 x dead ends + 10 x share of the time used", Scale, Ink);
        for (var t = 0; t < Tracks.Length; t++)
        {
            var track = measures.Where(m => Tracks[t].Holds(m.Level)).ToList();
            Panel(canvas, Top + t * (PanelHeight + Gap), Tracks[t].Name, Tracks[t].Colour, track, top);
        }
        return canvas;
    }

    private static void Panel(Canvas canvas, int y0, string name, int colour, List<LevelMeasure> track, int top)
    {
        var plotWidth = Width - Left - Right;
        var bottom = y0 + PanelHeight;
        canvas.Text(Left, y0 - 8 * Scale, name, Scale, colour);
        for (var v = 0; v <= top; v += 10)
        {
            // Whole-number steps: with a top of 40, value 10 lies 10 * 300 / 40 = 75 pixels above
            // the bottom.
            var y = bottom - v * PanelHeight / top;
            canvas.Box(Left, y, plotWidth, 1, Rule);
            var label = v.ToString(CultureInfo.InvariantCulture);
            canvas.Text(Left - 12 - Canvas.TextWidth(label, Scale), y - 2 * Scale, label, Scale, Ink);
        }
        canvas.Box(Left, y0, 2, PanelHeight, Ink);
        canvas.Box(Left, bottom, plotWidth, 2, Ink);
        if (track.Count == 0) return;
        // Centres each level in an equal slot: 12 levels across 1080 pixels get 90 each, the first
        // at 90 + 45 = 135.
        float X(int i) => Left + (i + 0.5f) * plotWidth / track.Count;
        float Y(float v) => bottom - v * PanelHeight / top;
        for (var i = 0; i < track.Count; i++)
        {
            var label = track[i].Level.Number.ToString(CultureInfo.InvariantCulture);
            // Longer tracks label just the first level and multiples of five, which keeps the
            // numbers apart.
            if (track.Count <= 12 || track[i].Level.Number % 5 == 0 || i == 0)
                canvas.Text((int)X(i) - Canvas.TextWidth(label, Scale) / 2, bottom + 10, label, Scale, Ink);
            if (i == 0) continue;
            canvas.Line(X(i - 1), Y(track[i - 1].Difficulty.Moves), X(i), Y(track[i].Difficulty.Moves), 2, Faint);
            canvas.Line(X(i - 1), Y(track[i - 1].Difficulty.Measure), X(i), Y(track[i].Difficulty.Measure), 4, colour);
        }
        // A second pass, so that no line segment runs over a dot.
        for (var i = 0; i < track.Count; i++) canvas.Dot(X(i), Y(track[i].Difficulty.Measure), 6, colour);
    }
}
