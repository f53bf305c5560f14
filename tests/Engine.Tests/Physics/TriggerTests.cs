/*
 * Checks when trigger areas report plates entering and leaving, and what receivers may do in those
 * callbacks. The base class gives each test case a new Host with the board's layers set up before
 * the test body runs. A test places an area and a plate, lets the Host run, then reads the lists
 * that ContactRecorder filled on either side. Tests about plates that stay inside share
 * PinnedInAWideArea.
 */
using Rivet.Physics;

namespace Rivet.Tests.Physics;

public sealed class TriggerTests : PhysicsSceneTest
{
    /// <summary>
    /// The cut-out's collider falls through the area too, but its layer collides with nothing, so
    /// the plate's own collider is the only one reported. The area's list of collisions stays empty
    /// because a trigger does not push back.
    /// </summary>
    [Fact]
    public void A_plate_falling_through_a_trigger_enters_and_leaves_once_on_both_sides()
    {
        var (area, areaLog) = PhysicsScene.TriggerArea(Vector2.Zero, new Vector2(2f, 2f));
        var plate = PhysicsScene.Plate("plate", new Vector2(0f, 3f), new Vector2(1f, 0.5f));
        PhysicsScene.CutOut(plate, new Vector2(0.3f, 3f));
        var plateLog = plate.AddComponent<ContactRecorder>();

        Host.StepUntil(() => plate.Transform.Position.Y < -4f);

        var plateCollider = plate.GetComponent<Collider2D>();
        Assert.Same(plateCollider, Assert.Single(areaLog.Entered));
        Assert.Same(plateCollider, Assert.Single(areaLog.Exited));
        Assert.Same(area.GetComponent<Collider2D>(), Assert.Single(plateLog.Entered));
        Assert.Single(plateLog.Exited);
        Assert.Empty(areaLog.Collisions);
    }

    [Fact]
    public void A_fast_plate_goes_through_a_thin_trigger_without_losing_speed()
    {
        var (_, areaLog) = PhysicsScene.TriggerArea(Vector2.Zero, new Vector2(4f, 0.1f));
        var plate = PhysicsScene.Plate("plate", new Vector2(0f, 2f), new Vector2(1f, 0.5f));
        var body = plate.GetComponent<Rigidbody2D>()!;
        // At 30 units per second the plate covers several times the trigger's thickness of 0.1 in
        // one frame.
        body.Velocity = new Vector2(0f, -30f);

        Host.StepUntil(() => plate.Transform.Position.Y < -3f, maxFrames: 30);

        // Gravity alone can only add to the downward speed, so anything slower than 30 means the
        // trigger acted as a solid.
        Assert.True(body.Velocity.Y < -30f, $"the plate slowed to {body.Velocity.Y}");
        Assert.Empty(areaLog.Collisions);
    }

    /// <summary>
    /// The plate touches several pieces of the outline at different moments. Those touches have to
    /// be merged per collider, or each piece would report its own enter and exit.
    /// </summary>
    [Fact]
    public void A_concave_trigger_split_into_parts_still_reports_one_enter_and_one_exit()
    {
        var area = new GameObject("U") { Layer = PhysicsScene.PlayArea };
        var outline = area.AddComponent<PolygonCollider2D>();
        outline.IsTrigger = true;
        // A U open at the top: a falling plate as wide as the U crosses both arms, then the base.
        outline.SetPoints([new(-2f, -1f), new(2f, -1f), new(2f, 1f), new(1f, 1f), new(1f, 0f), new(-1f, 0f), new(-1f, 1f), new(-2f, 1f)]);
        var log = area.AddComponent<ContactRecorder>();
        // Guards the setup: with a single fixture the test would pass without showing anything.
        Assert.True(outline.Fixtures.Count > 1, "the outline should have been split");
        var plate = PhysicsScene.Plate("plate", new Vector2(0f, 3f), new Vector2(4f, 0.2f));

        Host.StepUntil(() => plate.Transform.Position.Y < -4f);

        Assert.Single(log.Entered);
        Assert.Single(log.Exited);
    }

    /// <summary>
    /// Taking a plate out of the world is not the same as leaving the area: the pair is dropped
    /// silently, so the touching count returns to 0 while no exit is reported.
    /// </summary>
    [Theory]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    [InlineData("collider disabled")]
    public void A_plate_taken_away_inside_a_trigger_leaves_without_an_exit(string how)
    {
        var (plate, areaLog) = PinnedInAWideArea();
        Host.RunFor(0.5f);
        // Makes sure there is a touching pair to drop before the plate is taken away.
        Assert.Single(areaLog.Entered);

        switch (how)
        {
            case "deactivated": plate.SetActive(false); break;
            case "destroyed": EngineObject.Destroy(plate); break;
            default: plate.GetComponent<Collider2D>()!.Enabled = false; break;
        }
        Host.RunFor(1f);

        Assert.Empty(areaLog.Exited);
        Assert.Equal(0, Host.Engine.Physics2D.TouchingPairCount);
    }

    /// <summary>
    /// No step runs between switching off and on, yet the contact must count as new: two enters
    /// and, as above, no exit for the first.
    /// </summary>
    [Fact]
    public void A_plate_brought_back_into_a_trigger_enters_it_again()
    {
        var (plate, areaLog) = PinnedInAWideArea();
        Host.RunFor(0.5f);

        // Despawned and spawned again within one frame, as a pool may do.
        plate.SetActive(false);
        plate.SetActive(true);
        Host.RunFor(0.5f);

        Assert.Equal(2, areaLog.Entered.Count);
        Assert.Empty(areaLog.Exited);
    }

    [Fact]
    public void Callbacks_run_after_the_step_so_they_may_change_the_world()
    {
        var (_, areaLog) = PhysicsScene.TriggerArea(Vector2.Zero, new Vector2(2f, 2f));
        var plate = PhysicsScene.Plate("plate", new Vector2(0f, 2f), new Vector2(1f, 0.5f));
        var body = plate.GetComponent<Rigidbody2D>()!;
        // Changes a body and adds another from inside the callback, which would disturb a step
        // still in progress.
        areaLog.OnEnter = _ =>
        {
            body.BodyType = RigidbodyType2D.Kinematic;
            body.Velocity = Vector2.Zero;
            PhysicsScene.Plate("spawned", new Vector2(5f, 5f), Vector2.One, type: RigidbodyType2D.Static);
        };

        Host.RunFor(2f);

        Assert.Empty(Host.Errors);
        Assert.Single(areaLog.Entered);
        // The area's top is at y = 1 and the plate is 0.5 high, so it enters at about y = 1.25 and
        // is stopped near there.
        Assert.InRange(plate.Transform.Position.Y, 0.5f, 1.5f);
    }

    /// <summary>
    /// The throwing component sits between two recorders on the same object, so the second one
    /// hears only if the exception is caught per receiver.
    /// </summary>
    [Fact]
    public void A_throwing_receiver_is_logged_and_the_others_still_hear()
    {
        var (area, areaLog) = PhysicsScene.TriggerArea(Vector2.Zero, new Vector2(2f, 2f));
        area.AddComponent<ThrowingReceiver>();
        var second = area.AddComponent<ContactRecorder>();
        PhysicsScene.Plate("plate", new Vector2(0f, 2f), new Vector2(1f, 0.5f));

        Host.RunFor(1f);

        Assert.Single(areaLog.Entered);
        Assert.Single(second.Entered);
        Assert.Contains(Host.Errors, e => e.Message.Contains("ThrowingReceiver.OnTriggerEnter2D"));
    }

    /// <summary>
    /// The plate is inside the area from the start and does not travel, so the change of body type
    /// alone has to bring about the enter.
    /// </summary>
    [Fact]
    public void A_kinematic_plate_meets_no_trigger_until_it_turns_dynamic()
    {
        var (plate, areaLog) = PinnedInAWideArea(RigidbodyType2D.Kinematic);
        Host.RunFor(1f);
        Assert.Empty(areaLog.Entered);

        plate.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Dynamic;
        Host.RunFor(1f);

        Assert.Single(areaLog.Entered);
    }

    // A plate pinned by one screw in the middle of a trigger area far wider than itself.
    private static (GameObject Plate, ContactRecorder AreaLog) PinnedInAWideArea(RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var (_, areaLog) = PhysicsScene.TriggerArea(Vector2.Zero, new Vector2(10f, 10f));
        var plate = PhysicsScene.Plate("plate", Vector2.Zero, Vector2.One, type: type);
        // The screw keeps the plate from falling out. Unpinned it would drop about 11 units in 1.5
        // seconds, past the area's lower edge at y = -5, and report an exit of its own.
        PhysicsScene.Pin(plate, Vector2.Zero);
        return (plate, areaLog);
    }

    /// <summary>
    /// The test looks for this type's name and its method in the log, so renaming it breaks that
    /// check.
    /// </summary>
    private sealed class ThrowingReceiver : Component, ITriggerEnter2D
    {
        public void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("content bug");
    }
}
