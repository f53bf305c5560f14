using System.Numerics;

namespace ArtRender.Fills;

/// <summary>
/// Smooth value noise that darkens and lightens another fill by up to <c>amount</c>; <c>cell</c> sets the
/// feature size on each axis, so a long thin cell gives wood grain. Built on an integer hash, so every run
/// gives the same picture.
/// </summary>
internal sealed class Grain(IFill inner, float amount, Vector2 cell, int seed) : IFill
{
    public Vector4 ColorAt(Vector2 p)
    {
        var color = inner.ColorAt(p);
        var q = p / cell;
        var n = 0.65f * Noise(q) + 0.35f * Noise(q * 2.03f + new Vector2(17.3f, 5.1f));
        var factor = 1f + amount * (2f * n - 1f);
        var rgb = Vector3.Clamp(new Vector3(color.X, color.Y, color.Z) * factor, Vector3.Zero, new Vector3(color.W));
        return new Vector4(rgb, color.W);
    }

    private float Noise(Vector2 q)
    {
        var x0 = (int)MathF.Floor(q.X);
        var y0 = (int)MathF.Floor(q.Y);
        var fx = Smooth(q.X - x0);
        var fy = Smooth(q.Y - y0);
        var top = Lerp(Hash(x0, y0), Hash(x0 + 1, y0), fx);
        var bottom = Lerp(Hash(x0, y0 + 1), Hash(x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    private float Hash(int x, int y)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
