/*
 * Returns the same colour at every point, unchanged, so callers must premultiply it.
 */
using System.Numerics;

namespace ArtRender.Fills;

internal sealed class SolidFill(Vector4 color) : IFill
{
    public Vector4 ColorAt(Vector2 p) => color;
}
