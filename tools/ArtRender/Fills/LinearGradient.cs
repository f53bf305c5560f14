using System.Numerics;

namespace ArtRender.Fills;

/// <summary>A gradient from point <c>from</c> (ramp 0) to point <c>to</c> (ramp 1).</summary>
internal sealed class LinearGradient(Vector2 from, Vector2 to, ColorRamp ramp) : IFill
{
    private readonly Vector2 _axis = (to - from) / Vector2.Dot(to - from, to - from);

    public Vector4 ColorAt(Vector2 p) => ramp.At(Vector2.Dot(p - from, _axis));
}
