using System.Numerics;

namespace ArtRender.Shapes;

/// <summary>A shape pushed outwards by <c>amount</c> (inwards when negative), its corners rounding as it grows.</summary>
internal sealed class Grown(IShape shape, float amount) : IShape
{
    public float Distance(Vector2 p) => shape.Distance(p) - amount;
}
