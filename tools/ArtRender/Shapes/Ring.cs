using System.Numerics;

namespace ArtRender.Shapes;

/// <summary>A band of the given width centred on another shape's outline.</summary>
internal sealed class Ring(IShape outline, float width) : IShape
{
    public float Distance(Vector2 p) => MathF.Abs(outline.Distance(p)) - width / 2f;
}
