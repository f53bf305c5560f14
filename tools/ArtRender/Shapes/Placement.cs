using System.Numerics;

namespace ArtRender.Shapes;

/// <summary>Scale about the origin, then rotation (degrees, counter-clockwise), then a move.</summary>
internal readonly record struct Placement(Vector2 Move, float RotationDegrees, float Scale)
{
    public static readonly Placement Identity = new(Vector2.Zero, 0f, 1f);

    public bool IsIdentity => Move == Vector2.Zero && RotationDegrees == 0f && Scale == 1f;

    /// <summary>The point that this placement carries onto <paramref name="p"/>.</summary>
    public Vector2 ToLocal(Vector2 p)
    {
        var q = p - Move;
        if (RotationDegrees != 0f)
        {
            var (sin, cos) = MathF.SinCos(-RotationDegrees * MathF.PI / 180f);
            q = new Vector2(q.X * cos - q.Y * sin, q.X * sin + q.Y * cos);
        }
        return q / Scale;
    }

    /// <summary>This placement applied after <paramref name="inner"/>.</summary>
    public Placement After(Placement inner)
    {
        var (sin, cos) = MathF.SinCos(RotationDegrees * MathF.PI / 180f);
        var m = inner.Move * Scale;
        var rotated = new Vector2(m.X * cos - m.Y * sin, m.X * sin + m.Y * cos);
        return new Placement(rotated + Move, inner.RotationDegrees + RotationDegrees, inner.Scale * Scale);
    }
}
