using System.Numerics;

namespace ArtRender.Fills;

/// <summary>The colour of a layer at a point: premultiplied RGBA, 0 to 1.</summary>
internal interface IFill
{
    Vector4 ColorAt(Vector2 p);
}
