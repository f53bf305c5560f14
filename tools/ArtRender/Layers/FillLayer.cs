using ArtRender.Fills;
using ArtRender.Shapes;
using System.Numerics;

namespace ArtRender.Layers;

/// <summary>A shape filled with a colour or gradient; a blur softens its edge (shadows, glows, soft highlights).</summary>
internal sealed class FillLayer(IShape shape, IFill fill, float blur, LayerMask mask) : ILayer
{
    public Vector4 Paint(Vector2 p, float pixel)
    {
        var coverage = Coverage.Of(shape, p, pixel, blur);
        if (coverage <= 0f) return Vector4.Zero;
        var amount = coverage * mask.At(p, pixel);
        return amount <= 0f ? Vector4.Zero : fill.ColorAt(p) * amount;
    }
}
