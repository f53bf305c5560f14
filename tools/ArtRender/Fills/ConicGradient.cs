using System.Numerics;

namespace ArtRender.Fills;

/// <summary>A gradient around a centre, ramp 0 at <c>startDegrees</c> going counter-clockwise to 1 a full turn later: brushed-metal sheen.</summary>
internal sealed class ConicGradient(Vector2 centre, float startDegrees, ColorRamp ramp) : IFill
{
    public Vector4 ColorAt(Vector2 p)
    {
        var d = p - centre;
        var turns = (MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - startDegrees) / 360f;
        return ramp.At(turns - MathF.Floor(turns));
    }
}
