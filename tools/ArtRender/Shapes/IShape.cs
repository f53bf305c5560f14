using System.Numerics;

namespace ArtRender.Shapes;

/// <summary>A shape given by its signed distance: negative inside, positive outside, in world units.</summary>
internal interface IShape
{
    float Distance(Vector2 p);
}
