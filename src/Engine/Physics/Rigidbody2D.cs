using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Rivet.Physics;

/// <summary>
/// Puts its object under 2D physics. The colliders on its object and below it (down to the next body)
/// make its shape and mass. Before each physics step a transform that was moved carries its body along;
/// after the step a moving body writes its place back to its transform, its rotation as a turn about z.
/// Lifecycle: the body enters the world when enabled on an active object and leaves it when disabled,
/// deactivated or destroyed; the joints on it wait until it is back. Its settings keep their values
/// meanwhile and may be changed at any time.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _gravityScale = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;

    /// <summary>How the body moves. Changing it keeps the body where it is.</summary>
    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Not a body type.");
            _bodyType = value;
            if (Body is not null) Body.BodyType = ToAether(value);
        }
    }

    /// <summary>Velocity in world units per second. A static body has none.</summary>
    public Vector2 Velocity
    {
        get => Body is null ? _velocity : Body.LinearVelocity.ToNumerics();
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentOutOfRangeException(nameof(value), value, "A velocity is finite.");
            _velocity = value;
            if (Body is not null) Body.LinearVelocity = value.ToXna();
        }
    }

    /// <summary>Turning speed in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity * (180f / MathF.PI);
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "An angular velocity is finite.");
            _angularVelocity = value;
            if (Body is not null) Body.AngularVelocity = value * (MathF.PI / 180f);
        }
    }

    /// <summary>How strongly the world's gravity pulls this body: 0 floats, 1 falls normally.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A gravity scale is finite.");
            _gravityScale = value;
            if (Body is not null) Body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>How fast moving slows down by itself, per second; 0 or more.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = CheckDamping(value);
            if (Body is not null) Body.LinearDamping = value;
        }
    }

    /// <summary>How fast turning slows down by itself, per second; 0 or more. A little by default, so a
    /// swinging body comes to rest.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = CheckDamping(value);
            if (Body is not null) Body.AngularDamping = value;
        }
    }

    /// <summary>The mass the colliders give a dynamic body; 0 while the body is not simulated.</summary>
    public float Mass => Body?.Mass ?? 0f;

    /// <summary>Where the simulation has the body, in world units.</summary>
    public Vector2 Position => Body is null ? new Vector2(Transform.Position.X, Transform.Position.Y) : Body.Position.ToNumerics();

    /// <summary>Where the body's centre of mass is, in world units; its position while it is not simulated.</summary>
    public Vector2 WorldCenterOfMass => Body is null ? Position : Body.WorldCenter.ToNumerics();

    /// <summary>The body's rotation in degrees, counter-clockwise.</summary>
    public float Rotation => Body is null ? PhysicsWorld2D.AngleOf(Transform) * (180f / MathF.PI) : Body.Rotation * (180f / MathF.PI);

    /// <summary>False once the body has come to rest and sleeps; it wakes when touched or moved.</summary>
    public bool IsAwake => Body?.Awake ?? false;

    /// <summary>True while the body is in the simulation.</summary>
    public bool IsSimulated => Body is not null;

    /// <summary>The world this body belongs to.</summary>
    public PhysicsWorld2D World => GameObject.Engine.Physics2D;

    internal Body? Body { get; private set; }

    /// <summary>The transform, kept at hand for the per-step passes.</summary>
    internal Transform Placement { get; private set; } = null!;

    /// <summary>True when Aether's all-or-nothing gravity needs a force to make up this body's scale.</summary>
    internal bool NeedsGravityForce => _gravityScale != 1f && _gravityScale != 0f && _bodyType == RigidbodyType2D.Dynamic;

    /// <summary>The colliders whose fixtures are on this body.</summary>
    internal List<Collider2D> Colliders { get; } = new();

    protected internal override void OnEnable() => World.AddRigidbody(this);

    /// <summary>Gives the body, for the next step, a force towards <paramref name="point"/> that accelerates it by
    /// <paramref name="acceleration"/> world units per second squared, applied at its centre of mass.</summary>
    internal void AddForceTowards(Vector2 point, float acceleration)
    {
        if (Body is not { } body) return;
        var centre = body.WorldCenter;
        var towards = point - centre.ToNumerics();
        var distance = towards.Length();
        if (distance < 1e-4f) return;
        body.ApplyForce((towards * (acceleration * body.Mass / distance)).ToXna(), centre);
    }

    protected internal override void OnDisable()
    {
        if (Body is not null) World.RemoveRigidbody(this);
    }

    internal void CreateBody(AetherWorld world, Vector2 position, float angle)
    {
        Placement = Transform;
        var body = world.CreateBody(position.ToXna(), angle, ToAether(_bodyType));
        body.Tag = this;
        body.IgnoreGravity = _gravityScale != 1f;
        body.LinearVelocity = _velocity.ToXna();
        body.AngularVelocity = _angularVelocity * (MathF.PI / 180f);
        body.LinearDamping = _linearDamping;
        body.AngularDamping = _angularDamping;
        Body = body;
    }

    /// <summary>Keeps the motion for when the body comes back, and lets go of the Aether body.</summary>
    internal Body ReleaseBody()
    {
        var body = Body!;
        _velocity = body.LinearVelocity.ToNumerics();
        _angularVelocity = body.AngularVelocity * (180f / MathF.PI);
        Body = null;
        return body;
    }

    private static float CheckDamping(float value) =>
        value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A damping is a finite number of 0 or more.");

    private static AetherBodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Static => AetherBodyType.Static,
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        _ => AetherBodyType.Dynamic,
    };
}
