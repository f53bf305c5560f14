/*
 * Checks how bodies move, how they and their transforms follow each other, and which body a
 * collider belongs to. Each test opens a HeadlessHost, builds pieces through PhysicsScene or by
 * hand, and advances time with RunFor or Step before reading transforms and bodies. Expected
 * places come from simple motion formulas with a tolerance for stepwise integration, while things
 * that must not move are compared exactly. Several ownership checks run right after a change,
 * without a step between.
 */
using Rivet.Physics;

namespace Rivet.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// The first check is exact because a kinematic body must ignore gravity altogether, not merely
    /// drift little.
    /// </summary>
    [Fact]
    public void A_kinematic_plate_waits_and_falls_once_it_turns_dynamic()
    {
        using var host = new HeadlessHost();
        var plate = PhysicsScene.Plate("plate", new Vector2(0f, 2f), Vector2.One, type: RigidbodyType2D.Kinematic);
        var body = plate.GetComponent<Rigidbody2D>()!;
        host.RunFor(1f);
        Assert.Equal(2f, plate.Transform.Position.Y);

        body.BodyType = RigidbodyType2D.Dynamic;
        host.RunFor(1f);

        // Free fall for one second: about g / 2.
        Assert.Equal(2f - 9.81f / 2f, plate.Transform.Position.Y, 0.1f);
        // After one second the speed should be near 9.81 downwards. The body starts from rest, so
        // time spent kinematic must not have built up speed.
        Assert.True(body.Velocity.Y < -9f);
        Assert.True(body.Mass > 0f);
    }

    /// <summary>
    /// Both bodies start at y = 0, so their y is the distance fallen and the ratio between them is
    /// the scale. Comparing with a normal body avoids depending on the step size. They stand 10
    /// apart and cannot touch.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Gravity_scale_sets_how_far_a_body_falls_against_a_normal_one(float scale)
    {
        using var host = new HeadlessHost();
        var normal = PhysicsScene.Plate("normal", new Vector2(-5f, 0f), Vector2.One);
        var scaled = PhysicsScene.Plate("scaled", new Vector2(5f, 0f), Vector2.One);
        scaled.GetComponent<Rigidbody2D>()!.GravityScale = scale;

        host.RunFor(1f);

        Assert.Equal(scale * normal.Transform.Position.Y, scaled.Transform.Position.Y, 0.01f);
    }

    /// <summary>
    /// Frames keep running at scale 0, but no motion may result, not even a rounding error.
    /// </summary>
    [Fact]
    public void Physics_stands_still_at_time_scale_0()
    {
        using var host = new HeadlessHost();
        var plate = PhysicsScene.Plate("plate", Vector2.Zero, Vector2.One);
        Time.TimeScale = 0f;

        host.RunFor(1f);

        Assert.Equal(Vector3.Zero, plate.Transform.Position);
        // A single step at normal scale moves the plate, which shows that the time scale was what
        // held it.
        Time.TimeScale = 1f;
        host.Step();
        Assert.True(plate.Transform.Position.Y < 0f);
    }

    /// <summary>
    /// One unit per second and 90 degrees per second for one second give x = 1 and a turn of 90
    /// degrees. The angle is read from the transform and from the body, which must agree.
    /// </summary>
    [Fact]
    public void A_kinematic_body_moves_by_its_velocity_and_writes_back_its_place_and_turn()
    {
        using var host = new HeadlessHost();
        var plate = PhysicsScene.Plate("plate", Vector2.Zero, Vector2.One, type: RigidbodyType2D.Kinematic);
        var body = plate.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(1f, 0f);
        body.AngularVelocity = 90f;

        host.RunFor(1f);

        Assert.Equal(1f, plate.Transform.Position.X, 0.01f);
        Assert.Equal(90f, plate.Transform.EulerAnglesWorld.Z, 0.5f);
        Assert.Equal(90f, body.Rotation, 0.5f);
    }

    /// <summary>
    /// The cut-out has no body of its own, so its collider rides on the plate's. Moving the plate
    /// by 10 takes the cut-out from x = 0.5 to 10.5 and must leave nothing behind at 0.5.
    /// </summary>
    [Fact]
    public void Moving_a_transform_carries_its_body_and_child_colliders()
    {
        using var host = new HeadlessHost();
        _ = new PhysicsScene(host);
        var plate = PhysicsScene.Plate("plate", Vector2.Zero, new Vector2(2f, 1f), type: RigidbodyType2D.Kinematic);
        var cut = PhysicsScene.CutOut(plate, new Vector2(0.5f, 0f));
        host.Step();

        plate.Transform.Position = new Vector3(10f, 0f, 0f);
        host.Step();

        var body = plate.GetComponent<Rigidbody2D>()!;
        Assert.Equal(new Vector2(10f, 0f), body.Position);
        Assert.Same(body, cut.GetComponent<Collider2D>()!.AttachedRigidbody);
        Assert.True(cut.GetComponent<Collider2D>()!.OverlapPoint(new Vector2(10.5f, 0f)));
        Assert.False(cut.GetComponent<Collider2D>()!.OverlapPoint(new Vector2(0.5f, 0f)));

        // A cut-out placed again on its plate moves on the plate's body.
        cut.Transform.Position = new Vector3(9.5f, 0f, 0f);
        // Asked without a step: the new local place has to reach the collider at once, and it must
        // stay on the same body.
        Assert.True(cut.GetComponent<Collider2D>()!.OverlapPoint(new Vector2(9.5f, 0f)));
        Assert.Same(body, cut.GetComponent<Collider2D>()!.AttachedRigidbody);
    }

    /// <summary>
    /// Ownership follows the parent chain, while SetParent keeps the world position. The collider
    /// therefore stays at x = 0.2 even under the second plate, which stands at x = 3.
    /// </summary>
    [Fact]
    public void A_collider_belongs_to_the_nearest_body_above_it_as_it_is_reparented()
    {
        using var host = new HeadlessHost();
        _ = new PhysicsScene(host);
        var first = PhysicsScene.Plate("first", Vector2.Zero, Vector2.One, type: RigidbodyType2D.Kinematic);
        var second = PhysicsScene.Plate("second", new Vector2(3f, 0f), Vector2.One, type: RigidbodyType2D.Kinematic);
        var cut = PhysicsScene.CutOut(first, new Vector2(0.2f, 0f));
        var collider = cut.GetComponent<Collider2D>()!;
        Assert.Same(first.GetComponent<Rigidbody2D>(), collider.AttachedRigidbody);

        cut.Transform.SetParent(second.Transform);
        host.Step();
        Assert.Same(second.GetComponent<Rigidbody2D>(), collider.AttachedRigidbody);
        Assert.True(collider.OverlapPoint(new Vector2(0.2f, 0f)), "re-parenting keeps the world placement");

        // With no parent there is no body above it, yet the collider remains in the world and can
        // still be found.
        cut.Transform.SetParent(null);
        host.Step();
        Assert.Null(collider.AttachedRigidbody);
        Assert.True(collider.OverlapPoint(new Vector2(0.2f, 0f)));
    }

    /// <summary>
    /// The collider exists before the body, so adding the body has to claim it. Disabling the body
    /// stands for removal: the collider goes on without an owner instead of leaving the world with
    /// it.
    /// </summary>
    [Fact]
    public void Removing_a_body_hands_its_colliders_back_and_adding_one_takes_them()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("piece");
        var collider = go.AddComponent<CircleCollider2D>();
        Assert.Null(collider.AttachedRigidbody);

        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        Assert.Same(body, collider.AttachedRigidbody);

        body.Enabled = false;
        Assert.Null(collider.AttachedRigidbody);
        Assert.True(collider.IsSimulated);
        Assert.Same(collider, Physics2D.OverlapPoint(Vector2.Zero));
    }

    /// <summary>
    /// Half a second of fall gives a speed of about 4.9. The body must still have it after being
    /// out of the world, which the check for less than -4 confirms.
    /// </summary>
    [Fact]
    public void Deactivating_an_object_takes_its_body_and_colliders_out_and_reactivating_brings_them_back()
    {
        using var host = new HeadlessHost();
        var plate = PhysicsScene.Plate("plate", Vector2.Zero, Vector2.One);
        var body = plate.GetComponent<Rigidbody2D>()!;
        host.RunFor(0.5f);
        var world = host.Engine.Physics2D;

        plate.SetActive(false);
        // Read after switching off, so that the next half second can show the plate is no longer
        // driven.
        var heldAt = plate.Transform.Position;
        host.RunFor(0.5f);
        Assert.Equal((0, 0), (world.RigidbodyCount, world.ColliderCount));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(heldAt.X, heldAt.Y)));
        Assert.Equal(heldAt, plate.Transform.Position);

        plate.SetActive(true);
        // Both are back in the world as soon as the object is active, before any step.
        Assert.Equal((1, 1), (world.RigidbodyCount, world.ColliderCount));
        Assert.True(body.Velocity.Y < -4f, "the body keeps its motion");
        host.Step();
        Assert.True(plate.Transform.Position.Y < heldAt.Y);
    }

    /// <summary>
    /// Two fresh hosts run the same pile, and the final positions must match exactly, without a
    /// tolerance. Plates that hit each other, a static shelf and a hinge bring contacts and joints
    /// into play, where a change in processing order would soon show.
    /// </summary>
    [Fact]
    public void The_same_scene_runs_the_same_way_every_time()
    {
        static Vector3[] Run()
        {
            using var host = new HeadlessHost();
            _ = new PhysicsScene(host);
            PhysicsScene.Plate("shelf", new Vector2(0f, -2f), new Vector2(6f, 0.5f), type: RigidbodyType2D.Static);
            var plates = new List<GameObject>();
            for (var i = 0; i < 6; i++)
            {
                // The plates are staggered and tilted so that they tumble: p3, for example, starts
                // at (0.2, 1.8), turned by 51 degrees.
                var plate = PhysicsScene.Plate($"p{i}", new Vector2(i * 0.4f - 1f, i * 0.6f), new Vector2(1f, 0.3f));
                plate.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 17f);
                plates.Add(plate);
            }
            // Plate 0 spans x from -1.5 to -0.5, so this screw holds it near its left end and lets
            // it swing.
            PhysicsScene.Pin(plates[0], new Vector2(-1.3f, 0f));
            host.RunFor(4f);
            return plates.Select(p => p.Transform.Position).ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    /// <summary>
    /// The setters have to reject values that are not finite, a negative damping and an enum value
    /// that is not defined, such as 7, which a cast lets through.
    /// </summary>
    [Fact]
    public void Bad_body_settings_are_refused()
    {
        using var host = new HeadlessHost();
        var body = new GameObject().AddComponent<Rigidbody2D>();
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Velocity = new Vector2(float.NaN, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => body.BodyType = (RigidbodyType2D)7);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.LinearDamping = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.Gravity = new Vector2(0f, float.PositiveInfinity));
    }
}
