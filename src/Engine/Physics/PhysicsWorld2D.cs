using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Rivet.Device;
using Rivet.Hosting;
using Rivet.Timing;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Rivet.Physics;

/// <summary>
/// The 2D physics of one engine, over an Aether world: made with the first body, collider, joint or query
/// (<see cref="GameEngine.Physics2D"/>), stepped by the frame loop in fixed steps of game time
/// (<see cref="FrameLoop.FixedDeltaTime"/>), so it stands still at time scale 0 and runs the same way
/// every time. Each step: moved transforms carry their bodies and colliders along, Aether steps, bodies that
/// stopped where gravity would not let them rest are set going (<see cref="UnsteadyRests"/>), moving bodies
/// write back to their transforms, then contact and trigger callbacks run on the main thread.
/// World units are metres, y up. Game code mostly reaches it through <see cref="Physics2D"/>.
/// </summary>
public sealed class PhysicsWorld2D
{
    /// <summary>Gravity until a scene sets its own, in world units per second squared.</summary>
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private const float PoseTolerance = 1e-5f;

    private readonly EngineLog _log;
    private readonly Func<long> _transformChanges;
    private long _changesSeen = -1;
    private readonly World _world;
    private readonly ContactTracker _contacts;
    private readonly PhysicsQueries _queries;
    private readonly List<Rigidbody2D> _rigidbodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<HingeJoint2D> _joints = new();
    private readonly List<PointEffector2D> _effectors = new();
    private readonly List<Collider2D> _scratch = new();
    private readonly List<Rigidbody2D> _moved = new();
    private Body? _ground;
    private int _nextSerial;

    // The count of transform moves tells at a glance whether any body must follow its object.
    internal PhysicsWorld2D(FrameLoop loop, EngineLog log, Func<long> transformChanges)
    {
        _log = log;
        _transformChanges = transformChanges;
        _world = new World(DefaultGravity.ToXna());
        _contacts = new ContactTracker(log);
        _world.ContactManager.BeginContact = _contacts.OnBeginContact;
        _world.ContactManager.EndContact = _contacts.OnEndContact;
        _world.ContactManager.ContactFilter = LayersTouch;
        _world.ContactManager.PreSolve = SwitchOffTriggers;
        _queries = new PhysicsQueries(_world);
        LayerCollisions = new LayerCollisionMatrix();
        LayerCollisions.Changed += RefilterAll;
        loop.AddFixedStepHook(Step);
    }

    /// <summary>Which layers touch which.</summary>
    public LayerCollisionMatrix LayerCollisions { get; }

    /// <summary>The Aether world underneath, for the benchmarks that compare with bare Aether.</summary>
    internal World AetherWorld => _world;

    /// <summary>The pull on every dynamic body, in world units per second squared.</summary>
    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentOutOfRangeException(nameof(value), value, "Gravity is finite.");
            _world.Gravity = value.ToXna();
        }
    }

    /// <summary>Bodies in the simulation.</summary>
    public int RigidbodyCount => _rigidbodies.Count;

    /// <summary>Colliders in the simulation.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Joints acting in the simulation.</summary>
    public int ConnectedJointCount => _world.JointList.Count;

    /// <summary>Pairs of colliders touching (or overlapping a trigger) now.</summary>
    internal int TouchingPairCount => _contacts.PairCount;

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders on <paramref name="layerMask"/>
    /// that overlap the circle, in a stable order, and returns how many there are.</summary>
    public int OverlapCircle(Vector2 center, float radius, List<Collider2D> results, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        CheckPoint(center, nameof(center));
        if (!(radius >= 0f) || float.IsInfinity(radius)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radius is a finite number of 0 or more.");
        ArgumentNullException.ThrowIfNull(results);
        SyncTransforms();
        return _queries.OverlapCircle(center, radius, results, layerMask);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders on <paramref name="layerMask"/>
    /// that contain <paramref name="point"/>, in a stable order, and returns how many there are.</summary>
    public int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        CheckPoint(point, nameof(point));
        ArgumentNullException.ThrowIfNull(results);
        SyncTransforms();
        return _queries.OverlapPoint(point, results, layerMask);
    }

    /// <summary>The first collider (in the stable order) on <paramref name="layerMask"/> that contains <paramref name="point"/>, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        CheckPoint(point, nameof(point));
        SyncTransforms();
        return _queries.FirstAtPoint(point, layerMask, _scratch);
    }

    /// <summary>The nearest collider on <paramref name="layerMask"/> along the ray. A ray that starts inside a
    /// collider hits it at distance 0; a zero direction (or length) tests only the origin.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        CheckPoint(origin, nameof(origin));
        CheckPoint(direction, nameof(direction));
        if (float.IsNaN(distance)) throw new ArgumentOutOfRangeException(nameof(distance), distance, "A ray's length is a number.");
        SyncTransforms();
        return _queries.Raycast(origin, direction, distance, layerMask, _scratch);
    }

    /// <summary>Brings bodies and colliders in line with transforms moved since the last step. Queries and
    /// new joints do it themselves; the step does it first.</summary>
    public void SyncTransforms() => Sync(beforeStep: false);

    internal void AddRigidbody(Rigidbody2D rigidbody)
    {
        var transform = rigidbody.Transform;
        rigidbody.CreateBody(_world, new Vector2(transform.Position.X, transform.Position.Y), AngleOf(transform));
        _rigidbodies.Add(rigidbody);
        // Colliders below that stood on their own, or on a body further up, now belong to this one.
        rigidbody.GameObject.GetComponentsInChildren(_scratch);
        foreach (var collider in _scratch)
        {
            if (collider.IsSimulated) Reattach(collider);
        }
        _scratch.Clear();
        ConnectWaitingJoints();
    }

    internal void RemoveRigidbody(Rigidbody2D rigidbody)
    {
        var body = rigidbody.Body!;
        foreach (var joint in _joints)
        {
            if (joint.Joint is { } aether && (aether.BodyA == body || aether.BodyB == body)) Disconnect(joint);
        }
        _rigidbodies.Remove(rigidbody);
        rigidbody.ReleaseBody();
        // Its colliders fall back to a body further up, or stand on their own.
        _scratch.AddRange(rigidbody.Colliders);
        foreach (var collider in _scratch) Reattach(collider);
        _scratch.Clear();
        _world.Remove(body);
    }

    internal void AddCollider(Collider2D collider)
    {
        collider.World = this;
        collider.Placement = collider.Transform;
        if (collider.SerialId < 0) collider.SerialId = _nextSerial++;
        collider.IsSimulated = true;
        _colliders.Add(collider);
        collider.GameObject.LayerChanged += collider.LayerChangedHandler;
        Attach(collider, FindRigidbody(collider.Transform));
    }

    internal void RemoveCollider(Collider2D collider)
    {
        if (!collider.IsSimulated) return;
        collider.IsSimulated = false;
        collider.GameObject.LayerChanged -= collider.LayerChangedHandler;
        Detach(collider);
        _colliders.Remove(collider);
        _contacts.Forget(collider);
    }

    internal void RebuildFixtures(Collider2D collider)
    {
        RemoveFixtures(collider);
        CreateFixtures(collider);
    }

    internal void Refilter(Collider2D collider)
    {
        // Aether tests a fixture's contacts again only when one of its own filter settings changes; the
        // layers live in our contact filter, so the group is nudged and put back to make it look again.
        foreach (var fixture in collider.Fixtures)
        {
            var group = fixture.CollisionGroup;
            fixture.CollisionGroup = (short)(group + 1);
            fixture.CollisionGroup = group;
        }
    }

    internal void AddEffector(PointEffector2D effector) => _effectors.Add(effector);

    internal void RemoveEffector(PointEffector2D effector) => _effectors.Remove(effector);

    internal void AddJoint(HingeJoint2D joint)
    {
        joint.IsRegistered = true;
        _joints.Add(joint);
        Connect(joint);
    }

    internal void RemoveJoint(HingeJoint2D joint)
    {
        Disconnect(joint);
        joint.IsRegistered = false;
        _joints.Remove(joint);
    }

    internal void RemakeJoint(HingeJoint2D joint)
    {
        Disconnect(joint);
        Connect(joint);
    }

    internal static float AngleOf(Objects.Transform transform)
    {
        var axis = Vector3.Transform(Vector3.UnitX, transform.Rotation);
        return MathF.Atan2(axis.Y, axis.X);
    }

    private void Step(float deltaTime)
    {
        Sync(beforeStep: true);
        foreach (var effector in CollectionsMarshal.AsSpan(_effectors)) effector.Apply(this);
        _world.Step(deltaTime);
        UnsteadyRests.SetGoing(_rigidbodies, Gravity);
        WriteBack();
        _contacts.Deliver();
    }

    /// <summary>Polls the transforms (they raise no events): one pass over the bodies, one over the colliders.
    /// A collider's flag is cleared only after the body sharing its transform has seen it.</summary>
    private void Sync(bool beforeStep)
    {
        // A board at rest moves no transform: then the flags need no look at all, and a query's sync has nothing to do.
        var anyMoved = _transformChanges() != _changesSeen;
        if (!anyMoved && !beforeStep) return;
        var gravity = _world.Gravity;
        foreach (var rigidbody in CollectionsMarshal.AsSpan(_rigidbodies))
        {
            var body = rigidbody.Body!;
            var transform = rigidbody.Placement;
            if (anyMoved && transform.HasChanged)
            {
                var position = new XnaVector2(transform.Position.X, transform.Position.Y);
                body.SetTransform(ref position, AngleOf(transform));
                if (rigidbody.BodyType != RigidbodyType2D.Static) body.Awake = true;
                _moved.Add(rigidbody);
            }
            // Aether knows only full gravity or none; other scales get the difference as a force.
            if (beforeStep && rigidbody.NeedsGravityForce) body.ApplyForce(gravity * (rigidbody.GravityScale * body.Mass));
        }
        if (anyMoved)
        {
            foreach (var collider in CollectionsMarshal.AsSpan(_colliders))
            {
                var transform = collider.Placement!;
                if (!transform.HasChanged) continue;
                SyncCollider(collider);
                transform.HasChanged = false;
            }
        }
        foreach (var rigidbody in _moved) rigidbody.Placement.HasChanged = false;
        _moved.Clear();
        _changesSeen = _transformChanges();
    }

    private void WriteBack()
    {
        foreach (var rigidbody in CollectionsMarshal.AsSpan(_rigidbodies))
        {
            var body = rigidbody.Body!;
            if (rigidbody.BodyType == RigidbodyType2D.Static || !body.Awake) continue;
            var transform = rigidbody.Placement;
            var position = body.Position;
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, body.Rotation);
            if (transform.Parent is null)
            {
                transform.SetLocalPositionAndRotation(new Vector3(position.X, position.Y, transform.LocalPosition.Z), rotation);
            }
            else
            {
                transform.Position = new Vector3(position.X, position.Y, transform.Position.Z);
                transform.Rotation = rotation;
            }
            // Every flag was cleared when the step began, so these were raised by this write alone, and it
            // moves the body's colliders along without changing where they sit on it.
            transform.HasChanged = false;
            foreach (var collider in rigidbody.Colliders) collider.Placement!.HasChanged = false;
        }
        _changesSeen = _transformChanges();
    }

    private void SyncCollider(Collider2D collider)
    {
        var rigidbody = FindRigidbody(collider.Transform);
        if (!ReferenceEquals(rigidbody, collider.Attached))
        {
            Detach(collider);
            Attach(collider, rigidbody);
            return;
        }
        if (collider.OwnBody is { } own)
        {
            var position = new XnaVector2(collider.Transform.Position.X, collider.Transform.Position.Y);
            own.SetTransform(ref position, AngleOf(collider.Transform));
        }
        if (!NearlyEqual(PoseInBody(collider), collider.BuiltPose)) RebuildFixtures(collider);
    }

    private void Reattach(Collider2D collider)
    {
        var rigidbody = FindRigidbody(collider.Transform);
        if (ReferenceEquals(rigidbody, collider.Attached) && (rigidbody is not null || collider.OwnBody is not null)) return;
        Detach(collider);
        Attach(collider, rigidbody);
    }

    private void Attach(Collider2D collider, Rigidbody2D? rigidbody)
    {
        collider.Attached = rigidbody;
        if (rigidbody is null)
        {
            var transform = collider.Transform;
            collider.OwnBody = _world.CreateBody(new XnaVector2(transform.Position.X, transform.Position.Y), AngleOf(transform));
        }
        else
        {
            rigidbody.Colliders.Add(collider);
        }
        CreateFixtures(collider);
    }

    private void Detach(Collider2D collider)
    {
        RemoveFixtures(collider);
        collider.Attached?.Colliders.Remove(collider);
        collider.Attached = null;
        if (collider.OwnBody is null) return;
        _world.Remove(collider.OwnBody);
        collider.OwnBody = null;
    }

    private void CreateFixtures(Collider2D collider)
    {
        var body = collider.Attached?.Body ?? collider.OwnBody!;
        var pose = PoseInBody(collider);
        collider.BuiltPose = pose;
        collider.CreateFixtures(body, pose);
    }

    private static void RemoveFixtures(Collider2D collider)
    {
        foreach (var fixture in collider.Fixtures) fixture.Body.Remove(fixture);
        collider.Fixtures.Clear();
    }

    /// <summary>Maps the collider's local space into the space of the body its fixtures are on.</summary>
    private static Matrix3x2 PoseInBody(Collider2D collider)
    {
        var world = collider.Transform.LocalToWorld;
        var local = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        var owner = collider.Attached?.Transform ?? collider.Transform;
        var bodyPose = Matrix3x2.CreateRotation(AngleOf(owner)) * Matrix3x2.CreateTranslation(owner.Position.X, owner.Position.Y);
        Matrix3x2.Invert(bodyPose, out var toBody);
        return local * toBody;
    }

    private static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) < PoseTolerance && MathF.Abs(a.M12 - b.M12) < PoseTolerance &&
        MathF.Abs(a.M21 - b.M21) < PoseTolerance && MathF.Abs(a.M22 - b.M22) < PoseTolerance &&
        MathF.Abs(a.M31 - b.M31) < PoseTolerance && MathF.Abs(a.M32 - b.M32) < PoseTolerance;

    /// <summary>The nearest simulated body on the object or above it.</summary>
    private static Rigidbody2D? FindRigidbody(Objects.Transform from)
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D { IsSimulated: true } rigidbody) return rigidbody;
            }
        }
        return null;
    }

    /// <summary>The nearest enabled body on the object or above it, simulated yet or not.</summary>
    private static Rigidbody2D? FindEnabledRigidbody(Objects.Transform from)
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D { Enabled: true, IsDestroyed: false } rigidbody) return rigidbody;
            }
        }
        return null;
    }

    private void Connect(HingeJoint2D joint)
    {
        var connected = joint.ConnectedBody;
        var own = FindEnabledRigidbody(joint.Transform);
        // Either body may come into the world later (an object enables its components one by one).
        if ((connected is not null && !connected.IsSimulated) || (own is not null && !own.IsSimulated)) return;
        if (ReferenceEquals(own, connected))
        {
            var what = own is null ? "has no body on its object and no connected body" : "is connected to its own body";
            _log.Error($"The hinge on '{joint.Name}' {what}; it holds nothing.");
            return;
        }
        SyncTransforms();
        var bodyA = own?.Body ?? Ground;
        var bodyB = connected?.Body ?? Ground;
        var pin = joint.Transform.TransformPoint(new Vector3(joint.Anchor, 0f));
        var worldPin = new XnaVector2(pin.X, pin.Y);
        if (joint.AutoConfigureConnectedAnchor) joint.SetMeasuredConnectedAnchor(bodyB.GetLocalPoint(ref worldPin).ToNumerics());
        var aether = new RevoluteJoint(bodyA, bodyB, bodyA.GetLocalPoint(ref worldPin), joint.ConnectedAnchor.ToXna())
        {
            CollideConnected = joint.EnableCollision,
        };
        _world.Add(aether);
        joint.Joint = aether;
    }

    private void Disconnect(HingeJoint2D joint)
    {
        if (joint.Joint is null) return;
        _world.Remove(joint.Joint);
        joint.Joint = null;
    }

    private void ConnectWaitingJoints()
    {
        foreach (var joint in _joints)
        {
            if (joint.Joint is null) Connect(joint);
        }
    }

    private Body Ground => _ground ??= _world.CreateBody();

    /// <summary>A trigger touches without pushing: its contact is switched off for the step each time before it is solved.</summary>
    private static void SwitchOffTriggers(Contact contact, ref Manifold oldManifold)
    {
        if (((Collider2D)contact.FixtureA.Tag).IsTrigger || ((Collider2D)contact.FixtureB.Tag).IsTrigger) contact.Enabled = false;
    }

    private bool LayersTouch(Fixture a, Fixture b) =>
        LayerCollisions.CanCollideUnchecked(((Collider2D)a.Tag).GameObject.Layer, ((Collider2D)b.Tag).GameObject.Layer);

    private void RefilterAll()
    {
        foreach (var collider in _colliders) Refilter(collider);
    }

    private static void CheckPoint(Vector2 point, string name)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) throw new ArgumentOutOfRangeException(name, point, "Query positions and directions are finite.");
    }
}
