/*
 * Takes a snapshot of a running physics world and rebuilds it as often as needed in plain Aether.
 * The constructor reads everything out of the engine's world at once, so that world may be
 * disposed afterwards. Build then creates a new, independent world from the stored records on each
 * call. Hinges refer to bodies by list position, which ties the two halves together: bodies must
 * be recreated in the order they were stored.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Rivet.Physics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ScrewGame.Benchmarks.Level;

/// <summary>
/// What an engine's physics world holds at one moment, kept apart from the engine: every body with its pose,
/// motion and fixtures, every hinge. <see cref="Build"/> makes a bare Aether world of the same bodies and joints,
/// with the engine's layer matrix as collision categories and its triggers as Aether's own sensors.
/// </summary>
internal sealed class AetherCopy
{
    private readonly List<BodyCopy> _bodies = new();
    private readonly List<(int A, int B, XnaVector2 AnchorA, XnaVector2 AnchorB)> _hinges = new();
    private readonly XnaVector2 _gravity;

    public AetherCopy(PhysicsWorld2D engineWorld)
    {
        var world = engineWorld.AetherWorld;
        _gravity = world.Gravity;
        var index = new Dictionary<Body, int>();
        foreach (var body in world.BodyList)
        {
            index[body] = _bodies.Count;
            // Shapes are cloned and the list is filled immediately, so nothing here reads the
            // engine's world later. Each fixture's Tag must hold its Collider2D, which supplies
            // the trigger flag and the layer.
            var fixtures = body.FixtureList.Select(f => new FixtureCopy(f.Shape.Clone(), f.Friction, f.Restitution, ((Collider2D)f.Tag).IsTrigger, Category(f), CollidesWith(engineWorld, f))).ToList();
            _bodies.Add(new BodyCopy(body.BodyType, body.Position, body.Rotation, body.LinearVelocity, body.AngularVelocity,
                body.LinearDamping, body.AngularDamping, body.FixedRotation, body.Awake, body.SleepingAllowed, fixtures));
        }
        foreach (var joint in world.JointList.OfType<RevoluteJoint>())
            _hinges.Add((index[joint.BodyA], index[joint.BodyB], joint.LocalAnchorA, joint.LocalAnchorB));
    }

    public int BodyCount => _bodies.Count;

    public int HingeCount => _hinges.Count;

    public World Build()
    {
        var world = new World(_gravity);
        var bodies = new List<Body>(_bodies.Count);
        foreach (var copy in _bodies)
        {
            var body = world.CreateBody(copy.Position, copy.Rotation, copy.Type);
            body.LinearDamping = copy.LinearDamping;
            body.AngularDamping = copy.AngularDamping;
            body.FixedRotation = copy.FixedRotation;
            body.SleepingAllowed = copy.SleepingAllowed;
            foreach (var f in copy.Fixtures)
            {
                // Cloned again so that worlds from separate Build calls share no shape with each
                // other or with the snapshot.
                var fixture = body.CreateFixture(f.Shape.Clone());
                fixture.Friction = f.Friction;
                fixture.Restitution = f.Restitution;
                fixture.IsSensor = f.IsSensor;
                fixture.CollisionCategories = f.Category;
                fixture.CollidesWith = f.CollidesWith;
            }
            body.LinearVelocity = copy.Velocity;
            body.AngularVelocity = copy.AngularVelocity;
            // Set after the velocities, because giving a body a nonzero velocity wakes it.
            body.Awake = copy.Awake;
            bodies.Add(body);
        }
        // Joints come last since they need both bodies to exist; the anchors are in each body's
        // local coordinates.
        foreach (var (a, b, anchorA, anchorB) in _hinges) world.Add(new RevoluteJoint(bodies[a], bodies[b], anchorA, anchorB));
        return world;
    }

    private static int Layer(Fixture fixture) => ((Collider2D)fixture.Tag).GameObject.Layer;

    /// <summary>
    /// One bit per layer: layer 3 becomes 1 &lt;&lt; 3 = 8. An int has room for layers 0 to 31
    /// only.
    /// </summary>
    private static Category Category(Fixture fixture) => (Category)(1 << Layer(fixture));

    /// <summary>
    /// Collects the bits of the layers this fixture's layer may touch: if those are 0 and 3, the
    /// mask is 1 | 8 = 9. With none, it stays 0 and the fixture collides with nothing.
    /// </summary>
    private static Category CollidesWith(PhysicsWorld2D engineWorld, Fixture fixture)
    {
        var mask = 0;
        for (var other = 0; other < Rivet.Objects.Layers.Count; other++)
            if (engineWorld.LayerCollisions.CanCollide(Layer(fixture), other)) mask |= 1 << other;
        return (Category)mask;
    }

    private sealed record FixtureCopy(Shape Shape, float Friction, float Restitution, bool IsSensor, Category Category, Category CollidesWith);

    private sealed record BodyCopy(
        BodyType Type, XnaVector2 Position, float Rotation, XnaVector2 Velocity, float AngularVelocity,
        float LinearDamping, float AngularDamping, bool FixedRotation, bool Awake, bool SleepingAllowed, List<FixtureCopy> Fixtures);
}
