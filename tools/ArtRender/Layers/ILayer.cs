using System.Numerics;

namespace ArtRender.Layers;

/// <summary>One layer of a picture: what it lays over the layers below at a point (premultiplied RGBA).</summary>
internal interface ILayer
{
    /// <param name="p">The point in world units.</param>
    /// <param name="pixel">The size of one pixel in world units, for anti-aliasing.</param>
    Vector4 Paint(Vector2 p, float pixel);
}
