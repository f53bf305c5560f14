using System.Numerics;

namespace ArtRender.Shapes;

/// <summary>All the parts together; with <c>smooth</c> above 0 the seams are filleted over that distance.</summary>
internal sealed class Union(IReadOnlyList<IShape> parts, float smooth) : IShape
{
    public float Distance(Vector2 p)
    {
        var d = parts[0].Distance(p);
        for (var i = 1; i < parts.Count; i++)
        {
            var e = parts[i].Distance(p);
            if (smooth <= 0f)
            {
                d = MathF.Min(d, e);
                continue;
            }
            var h = Math.Clamp(0.5f + 0.5f * (e - d) / smooth, 0f, 1f);
            d = e + (d - e) * h - smooth * h * (1f - h);
        }
        return d;
    }
}
