using ArtRender.Shapes;
using System.Numerics;

namespace ArtRender.Layers;

/// <summary>What every layer shares: an opacity and an optional clip shape outside which it paints nothing.</summary>
internal readonly record struct LayerMask(float Opacity, IShape? Clip)
{
    public static readonly LayerMask None = new(1f, null);

    public float At(Vector2 p, float pixel) => Clip is null ? Opacity : Opacity * Coverage.Of(Clip, p, pixel, 0f);
}
