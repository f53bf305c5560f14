using System.Numerics;

namespace ArtRender.Shapes;

/// <summary>
/// Copies of a shape on a grid: copy (i, j) sits at (i, j) * step for i and j in their ranges. Each point
/// sees only its nearest copy, so the shape should fit inside one step.
/// </summary>
internal sealed class Repetition(IShape shape, Vector2 step, Vector2 from, Vector2 to) : IShape
{
    public float Distance(Vector2 p)
    {
        var cell = new Vector2(Nearest(p.X, step.X, from.X, to.X), Nearest(p.Y, step.Y, from.Y, to.Y));
        return shape.Distance(p - cell * step);
    }

    private static float Nearest(float value, float step, float from, float to)
        => step == 0f ? 0f : Math.Clamp(MathF.Round(value / step), from, to);
}
