/*
 * Turns a position into a colour by finding the first stop at or beyond it and blending from the
 * stop before. The constructor insists on at least one stop in rising order, which the lookup
 * relies on.
 */
using System.Numerics;

namespace ArtRender.Fills;

/// <summary>Colour stops along 0 to 1, blended linearly in premultiplied space; held flat past the ends.</summary>
internal sealed class ColorRamp
{
    private readonly (float At, Vector4 Color)[] _stops;

    public ColorRamp(IReadOnlyList<(float At, Vector4 Color)> stops)
    {
        if (stops.Count == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(stops));
        for (var i = 1; i < stops.Count; i++)
            if (stops[i].At < stops[i - 1].At) throw new ArgumentException("Gradient stops go from 0 up to 1 in order.", nameof(stops));
        _stops = stops.ToArray();
    }

    public Vector4 At(float t)
    {
        if (t <= _stops[0].At) return _stops[0].Color;
        for (var i = 1; i < _stops.Length; i++)
        {
            var (at, color) = _stops[i];
            // Two stops may share a position to make a hard edge: exactly there the earlier colour
            // wins, and just past it blending starts from the later one.
            if (t > at) continue;
            var (previousAt, previous) = _stops[i - 1];
            var span = at - previousAt;
            return span <= 0f ? color : Vector4.Lerp(previous, color, (t - previousAt) / span);
        }
        return _stops[^1].Color;
    }
}
