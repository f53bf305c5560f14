using System.Numerics;

namespace ArtRender.Shapes;

/// <summary>An axis-aligned box of the given full size whose corners are rounded by <c>corner</c>.</summary>
internal sealed class RoundedBox(Vector2 centre, Vector2 size, float corner) : IShape
{
    private readonly Vector2 _inner = size / 2f - new Vector2(corner);

    public float Distance(Vector2 p)
    {
        var q = Vector2.Abs(p - centre) - _inner;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }
}
