using System.Numerics;

namespace ArtRender.Shapes;

/// <summary>Every point within <c>radius</c> of the segment from <c>a</c> to <c>b</c>.</summary>
internal sealed class Capsule(Vector2 a, Vector2 b, float radius) : IShape
{
    public float Distance(Vector2 p)
    {
        var pa = p - a;
        var ba = b - a;
        var lengthSquared = Vector2.Dot(ba, ba);
        var h = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(pa, ba) / lengthSquared, 0f, 1f) : 0f;
        return (pa - ba * h).Length() - radius;
    }
}
