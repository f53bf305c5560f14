using ArtRender.Shapes;
using System.Numerics;

namespace ArtRender.Layers;

/// <summary>How much of a pixel a shape covers, from its distance: an edge one pixel wide, or a soft fade <c>blur</c> units wide.</summary>
internal static class Coverage
{
    public static float Of(IShape shape, Vector2 p, float pixel, float blur) => OfDistance(shape.Distance(p), pixel, blur);

    public static float OfDistance(float distance, float pixel, float blur)
    {
        if (blur <= pixel) return Math.Clamp(0.5f - distance / pixel, 0f, 1f);
        var t = Math.Clamp(0.5f - distance / blur, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
