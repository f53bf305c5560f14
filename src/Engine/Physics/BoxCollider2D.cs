using nkast.Aether.Physics2D.Dynamics;

namespace Rivet.Physics;

/// <summary>A rectangle collider, centred on <see cref="Collider2D.Offset"/>, turning and scaling with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's local units; both above 0.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!(value.X > 0f && value.Y > 0f) || float.IsInfinity(value.X) || float.IsInfinity(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box's width and height are finite numbers above 0.");
            ChangeShape(ref _size, value);
        }
    }

    internal override void CreateFixtures(Body body, in Matrix3x2 toBody)
    {
        var half = _size / 2f;
        // Each corner is mapped separately, so toBody's rotation and uneven scale both shape the
        // polygon. Size (2, 1) with no offset starts at (-1, -0.5), counter-clockwise before
        // mapping.
        Span<Vector2> corners =
        [
            Vector2.Transform(Offset + new Vector2(-half.X, -half.Y), toBody),
            Vector2.Transform(Offset + new Vector2(half.X, -half.Y), toBody),
            Vector2.Transform(Offset + new Vector2(half.X, half.Y), toBody),
            Vector2.Transform(Offset + new Vector2(-half.X, half.Y), toBody),
        ];
        FixtureFactory.AddPolygon(this, body, corners);
    }
}
