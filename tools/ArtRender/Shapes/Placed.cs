using System.Numerics;

namespace ArtRender.Shapes;

/// <summary>A shape scaled (uniformly), then rotated, then moved.</summary>
internal sealed class Placed(IShape shape, Placement placement) : IShape
{
    public float Distance(Vector2 p) => shape.Distance(placement.ToLocal(p)) * placement.Scale;
}
