using ArtRender.Shapes;
using System.Numerics;

namespace ArtRender.Fills;

/// <summary>A fill carried along with a placed group of layers.</summary>
internal sealed class PlacedFill(IFill fill, Placement placement) : IFill
{
    public Vector4 ColorAt(Vector2 p) => fill.ColorAt(placement.ToLocal(p));
}
