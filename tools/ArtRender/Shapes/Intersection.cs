/*
 * Takes the largest of its parts' distances, negative only where all are; the list must not be
 * empty.
 */
using System.Numerics;

namespace ArtRender.Shapes;

/// <summary>Only where every part is.</summary>
internal sealed class Intersection(IReadOnlyList<IShape> parts) : IShape
{
    public float Distance(Vector2 p)
    {
        var d = parts[0].Distance(p);
        for (var i = 1; i < parts.Count; i++) d = MathF.Max(d, parts[i].Distance(p));
        return d;
    }
}
