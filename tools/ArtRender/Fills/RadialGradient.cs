using System.Numerics;

namespace ArtRender.Fills;

/// <summary>A gradient from a centre (ramp 0) out to a radius (ramp 1); <c>squash</c> flattens it into an ellipse.</summary>
internal sealed class RadialGradient(Vector2 centre, float radius, Vector2 squash, ColorRamp ramp) : IFill
{
    public Vector4 ColorAt(Vector2 p) => ramp.At(((p - centre) / squash).Length() / radius);
}
