namespace Rivet.Physics;

/// <summary>
/// Pulls (or pushes) the dynamic bodies that overlap the circle collider on its own object: before every
/// physics step each such body, counted once however many colliders it has there, is given a force towards the
/// circle's centre worth <see cref="ForceMagnitude"/> world units per second squared of its own mass. Bodies
/// of its own object or above are left alone, and so is anything on a layer outside <see cref="ColliderMask"/>.
/// Without a circle collider on its object it does nothing.
/// </summary>
public sealed class PointEffector2D : Component
{
    private readonly List<Collider2D> _inside = new();
    private readonly List<Rigidbody2D> _pulled = new();
    private CircleCollider2D? _area;

    /// <summary>The acceleration it gives: above 0 pulls towards the centre, below 0 pushes away.</summary>
    public float ForceMagnitude { get; set; }

    /// <summary>The layers whose colliders it acts on.</summary>
    public int ColliderMask { get; set; } = Physics2D.DefaultRaycastLayers;

    protected internal override void OnEnable()
    {
        _area = GetComponent<CircleCollider2D>();
        GameObject.Engine.Physics2D.AddEffector(this);
    }

    protected internal override void OnDisable() => GameObject.Engine.Physics2D.RemoveEffector(this);

    internal void Apply(PhysicsWorld2D world)
    {
        if (_area is not { Enabled: true } area || ForceMagnitude == 0f) return;
        var scale = Transform.LossyScale;
        var radius = area.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var centre3 = Vector3.Transform(new Vector3(area.Offset, 0f), Transform.LocalToWorld);
        var centre = new Vector2(centre3.X, centre3.Y);
        world.OverlapCircle(centre, radius, _inside, ColliderMask);
        var own = area.AttachedRigidbody;
        foreach (var collider in _inside)
        {
            var body = collider.AttachedRigidbody;
            if (body is null || ReferenceEquals(body, own) || body.BodyType != RigidbodyType2D.Dynamic || _pulled.Contains(body)) continue;
            _pulled.Add(body);
            body.AddForceTowards(centre, ForceMagnitude);
        }
        _pulled.Clear();
    }
}
