using nkast.Aether.Physics2D.Dynamics;

namespace Rivet.Physics;

/// <summary>A circle collider. The radius grows with the larger of the object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>The radius in the object's local units; above 0.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A circle's radius is a finite number above 0.");
            ChangeShape(ref _radius, value);
        }
    }

    internal override void CreateFixtures(Body body, in Matrix3x2 toBody)
    {
        var scale = MathF.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        FixtureFactory.AddCircle(this, body, Vector2.Transform(Offset, toBody), _radius * scale);
    }
}
