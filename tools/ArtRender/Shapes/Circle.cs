/*
 * Subtracts the radius from the distance to the centre, giving -radius there.
 */
using System.Numerics;

namespace ArtRender.Shapes;

internal sealed class Circle(Vector2 centre, float radius) : IShape
{
    public float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;
}
