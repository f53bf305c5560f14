using nkast.Aether.Physics2D.Dynamics;

namespace Rivet.Physics;

/// <summary>
/// A shape that takes part in 2D physics. It belongs to the nearest <see cref="Rigidbody2D"/> on its own
/// object or above it; without one it stands still where its transform is, like a static body.
/// The object's layer decides, through the world's <see cref="LayerCollisionMatrix"/>, what it touches.
/// Lifecycle: it enters the simulation when enabled on an active object and leaves it when disabled,
/// deactivated or destroyed (silently: no trigger exit is reported for it). Shape settings may change
/// at any time; the shape is rebuilt at once.
/// </summary>
public abstract class Collider2D : Component
{

    internal Collider2D()
    {
        LayerChangedHandler = _ => World?.Refilter(this);
    }

    /// <summary>A trigger reports overlaps (<see cref="ITriggerEnter2D"/>, <see cref="ITriggerExit2D"/>) and pushes nothing.</summary>
    public bool IsTrigger { get; set => ChangeShape(ref field, value); }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 Offset { get; set => ChangeShape(ref field, value); }

    /// <summary>Mass per square world unit; gives a dynamic body its mass. Must be 0 or more.</summary>
    public float Density
    {
        get;
        set => ChangeShape(ref field, FiniteAndNotNegative(value, "density"));
    } = 1f;

    /// <summary>Friction against other colliders, 0 (ice) and up. Must be 0 or more.</summary>
    public float Friction
    {
        get;
        set => ChangeShape(ref field, FiniteAndNotNegative(value, "friction"));
    } = 0.4f;

    /// <summary>The body this collider belongs to, or null when it stands on its own (or is not simulated).</summary>
    public Rigidbody2D? AttachedRigidbody => Attached;

    /// <summary>True while the collider is in the simulation.</summary>
    public bool IsSimulated { get; internal set; }

    /// <summary>Whether <paramref name="worldPoint"/> lies inside this collider (false while it is not simulated).</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        if (World is null) return false;
        World.SyncTransforms();
        var point = worldPoint.ToXna();
        foreach (var fixture in Fixtures)
        {
            if (fixture.TestPoint(ref point)) return true;
        }
        return false;
    }

    /// <summary>Whether this collider's shape and <paramref name="other"/>'s overlap as they stand now, whatever their
    /// layers and bodies (false when either is not simulated).</summary>
    public bool Overlaps(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (World is null || other.World is null) return false;
        World.SyncTransforms();
        foreach (var mine in Fixtures)
        {
            mine.Body.GetTransform(out var minePose);
            foreach (var theirs in other.Fixtures)
            {
                theirs.Body.GetTransform(out var theirPose);
                for (var a = 0; a < mine.Shape.ChildCount; a++)
                {
                    for (var b = 0; b < theirs.Shape.ChildCount; b++)
                    {
                        if (nkast.Aether.Physics2D.Collision.Collision.TestOverlap(mine.Shape, a, theirs.Shape, b, ref minePose, ref theirPose)) return true;
                    }
                }
            }
        }
        return false;
    }

    /// <summary>The world box around the collider's shape as it stands now; an empty box at the object when the
    /// collider is not in the world.</summary>
    public Bounds2D Bounds
    {
        get
        {
            if (World is null || Fixtures.Count == 0)
            {
                var at = new Vector2(Transform.Position.X, Transform.Position.Y);
                return new Bounds2D(at, at);
            }
            World.SyncTransforms();
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var fixture in Fixtures)
            {
                fixture.Body.GetTransform(out var pose);
                for (var child = 0; child < fixture.Shape.ChildCount; child++)
                {
                    fixture.Shape.ComputeAABB(out var box, ref pose, child);
                    min = Vector2.Min(min, box.LowerBound.ToNumerics());
                    max = Vector2.Max(max, box.UpperBound.ToNumerics());
                }
            }
            return new Bounds2D(min, max);
        }
    }

    internal PhysicsWorld2D? World { get; set; }

    /// <summary>The transform, kept at hand for the per-step passes; set when the collider enters the world.</summary>
    internal Objects.Transform? Placement { get; set; }

    /// <summary>Order of first entry into the world: queries report colliders in this order.</summary>
    internal int SerialId { get; set; } = -1;

    /// <summary>Marks colliders already reported by the query running now.</summary>
    internal int QueryStamp { get; set; }

    internal Rigidbody2D? Attached { get; set; }

    /// <summary>The static body a collider without a <see cref="Rigidbody2D"/> stands on.</summary>
    internal Body? OwnBody { get; set; }

    internal List<Fixture> Fixtures { get; } = new();

    /// <summary>The collider's placement relative to the body its fixtures are on, when they were built.</summary>
    internal Matrix3x2 BuiltPose { get; set; }

    internal Action<GameObject> LayerChangedHandler { get; }

    /// <summary>Adds the fixtures of this shape to <paramref name="body"/>; <paramref name="toBody"/> maps the
    /// object's local space into the body's.</summary>
    internal abstract void CreateFixtures(Body body, in Matrix3x2 toBody);

    protected internal sealed override void OnEnable() => GameObject.Engine.Physics2D.AddCollider(this);

    protected internal sealed override void OnDisable() => World?.RemoveCollider(this);

    private static float FiniteAndNotNegative(float value, string what) => value >= 0f && !float.IsInfinity(value)
        ? value
        : throw new ArgumentOutOfRangeException(nameof(value), value, $"A {what} is a finite number of 0 or more.");

    /// <summary>Sets a setting of the shape, remaking the simulated shape only when the value changes.</summary>
    private protected void ChangeShape<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        ShapeChanged();
    }

    /// <summary>Called by subclasses when a setting of their shape changed.</summary>
    private protected void ShapeChanged()
    {
        if (IsSimulated) World!.RebuildFixtures(this);
    }
}
