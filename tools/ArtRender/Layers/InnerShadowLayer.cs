using ArtRender.Shapes;
using System.Numerics;

namespace ArtRender.Layers;

/// <summary>
/// The shadow a shape's rim casts inside it: inside <c>shape</c>, wherever <c>cast</c> (the same shape
/// moved a little) blurred does not reach. A hole's depth, a pressed-in slot.
/// </summary>
internal sealed class InnerShadowLayer(IShape shape, IShape cast, Vector4 color, float blur, LayerMask mask) : ILayer
{
    public Vector4 Paint(Vector2 p, float pixel)
    {
        var inside = Coverage.Of(shape, p, pixel, 0f);
        if (inside <= 0f) return Vector4.Zero;
        var lit = Coverage.Of(cast, p, pixel, blur);
        return color * (inside * (1f - lit) * mask.At(p, pixel));
    }
}
