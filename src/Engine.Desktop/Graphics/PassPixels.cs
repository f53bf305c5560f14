using System.Numerics;
using Rivet.Rendering;

namespace Rivet.Desktop.Graphics;

/// <summary>Where shapes of a pass land in the pixels of its viewport, top-left origin.</summary>
internal readonly record struct PassPixels(Matrix4x4 Transform, PixelRect Viewport)
{
    // Linear filtering and text's edges reach a little past a quad's corners.
    private const int Margin = 2;

    public Vector2 Of(Vector2 point)
    {
        var clip = Vector2.Transform(point, Transform);
        return new Vector2(Viewport.X + (clip.X + 1f) * 0.5f * Viewport.Width, Viewport.Y + (1f - clip.Y) * 0.5f * Viewport.Height);
    }

    /// <summary>The whole pixels a quad with these corners may touch, a margin included, kept to the viewport; false when it touches none.</summary>
    public bool TryBounds(Vector2 a, Vector2 b, Vector2 c, Vector2 d, out PixelRect bounds)
    {
        var pa = Of(a);
        var pb = Of(b);
        var pc = Of(c);
        var pd = Of(d);
        var left = Math.Max(Viewport.X, (int)MathF.Floor(MathF.Min(MathF.Min(pa.X, pb.X), MathF.Min(pc.X, pd.X))) - Margin);
        var top = Math.Max(Viewport.Y, (int)MathF.Floor(MathF.Min(MathF.Min(pa.Y, pb.Y), MathF.Min(pc.Y, pd.Y))) - Margin);
        var right = Math.Min(Viewport.X + Viewport.Width, (int)MathF.Ceiling(MathF.Max(MathF.Max(pa.X, pb.X), MathF.Max(pc.X, pd.X))) + Margin);
        var bottom = Math.Min(Viewport.Y + Viewport.Height, (int)MathF.Ceiling(MathF.Max(MathF.Max(pa.Y, pb.Y), MathF.Max(pc.Y, pd.Y))) + Margin);
        bounds = new PixelRect(left, top, right - left, bottom - top);
        // NaN corners compare false everywhere and land here too.
        return right > left && bottom > top;
    }

    public bool TryBounds(in DrawQuad quad, out PixelRect bounds) => TryBounds(quad.BottomLeft, quad.BottomRight, quad.TopRight, quad.TopLeft, out bounds);
}
