using ArtRender.Shapes;
using System.Numerics;

namespace ArtRender.Layers;

/// <summary>
/// A rounded rim lit from one side: within <c>width</c> of the edge, the rim facing the light
/// (<c>angleDegrees</c>, where the light comes from) is brightened and the far rim darkened, fading inwards.
/// </summary>
internal sealed class BevelLayer(IShape shape, float width, Vector4 light, Vector4 dark, float angleDegrees, LayerMask mask) : ILayer
{
    private readonly Vector2 _towardsLight = new(MathF.Cos(angleDegrees * MathF.PI / 180f), MathF.Sin(angleDegrees * MathF.PI / 180f));

    public Vector4 Paint(Vector2 p, float pixel)
    {
        var d = shape.Distance(p);
        if (d > pixel || d < -width) return Vector4.Zero;
        var inside = Coverage.OfDistance(d, pixel, 0f);
        var h = pixel * 0.5f;
        var normal = new Vector2(
            shape.Distance(p + new Vector2(h, 0f)) - shape.Distance(p - new Vector2(h, 0f)),
            shape.Distance(p + new Vector2(0f, h)) - shape.Distance(p - new Vector2(0f, h)));
        var length = normal.Length();
        if (length == 0f) return Vector4.Zero;
        var facing = Vector2.Dot(normal / length, _towardsLight);
        var fade = Math.Clamp(1f + d / width, 0f, 1f);
        var amount = inside * fade * fade * MathF.Abs(facing) * mask.At(p, pixel);
        return (facing > 0f ? light : dark) * amount;
    }
}
