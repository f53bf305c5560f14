using System.Numerics;

namespace ArtRender.Shapes;

/// <summary>
/// An axis-aligned ellipse. The distance is the usual first-order estimate (exact on the axes), which is
/// close enough for edges a couple of pixels wide and for highlights.
/// </summary>
internal sealed class Ellipse(Vector2 centre, Vector2 radii) : IShape
{
    public float Distance(Vector2 p)
    {
        var q = (p - centre) / radii;
        var k0 = q.Length();
        if (k0 == 0f) return -MathF.Min(radii.X, radii.Y);
        var k1 = (q / radii).Length();
        return k0 * (k0 - 1f) / k1;
    }
}
