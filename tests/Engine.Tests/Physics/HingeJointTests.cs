/*
 * Checks hinges that pin a plate to a point: how it swings, where it comes to rest and what
 * happens when a pin or a body comes or goes. Tests place plates and pins through PhysicsScene,
 * let the inherited Host run game time and then compare positions with the geometry of a body
 * hanging under its pin. Damping is set wherever a swinging plate has to come to rest, as it would
 * otherwise keep its swing. Positions get tolerances because the simulation only approaches the
 * exact pose.
 */
using Rivet.Physics;

namespace Rivet.Tests.Physics;

public sealed class HingeJointTests : PhysicsSceneTest
{
    [Fact]
    public void A_plate_on_one_pin_swings_and_settles_under_it()
    {
        var plate = PhysicsScene.Plate("plate", Vector2.Zero, new Vector2(2f, 0.5f));
        var damped = plate.GetComponent<Rigidbody2D>()!;
        damped.AngularDamping = 1f;
        damped.LinearDamping = 1f;
        // The pin sits 0.8 to the right of the centre. At rest the centre hangs that far below it,
        // at (0.8, -0.8).
        var pin = new Vector2(0.8f, 0f);
        PhysicsScene.Pin(plate, pin);

        var lowest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            Host.Step();
            // The lowest point is kept over the whole second, since the plate may be on its way up
            // again when the loop ends.
            lowest = MathF.Min(lowest, plate.Transform.Position.Y);
        }
        Assert.True(lowest < -0.5f, $"the plate should swing down, lowest {lowest}");

        Host.RunFor(20f);
        var centre = PhysicsScene.Place(plate);
        Assert.Equal(pin.X, centre.X, 0.02f);
        Assert.Equal(pin.Y - 0.8f, centre.Y, 0.02f);
        var body = plate.GetComponent<Rigidbody2D>()!;
        Assert.True(body.Velocity.Length() < 0.01f && MathF.Abs(body.AngularVelocity) < 0.5f, $"still moving: {body.Velocity}, {body.AngularVelocity} deg/s");
    }

    /// <summary>
    /// The closer the pin is to the middle, the shorter the lever on which gravity turns the plate,
    /// so 0.1 is the hardest case to bring fully upright.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    public void A_plate_left_on_one_pin_after_it_slept_comes_to_rest_straight_under_it_however_close_the_pin_is_to_its_middle(float pinFromMiddle)
    {
        var plate = PhysicsScene.Plate("plate", new Vector2(0f, 1f), new Vector2(3f, 1f));
        var body = plate.GetComponent<Rigidbody2D>()!;
        body.AngularDamping = 0.8f;
        PhysicsScene.Pin(plate, new Vector2(-pinFromMiddle, 1f));
        var right = PhysicsScene.Pin(plate, new Vector2(1.2f, 1f));
        Host.RunFor(2f);
        // The plate has to be asleep here, or the test would not show that losing a pin wakes it.
        Assert.False(body.IsAwake);

        // The remaining pin is left of the middle, so the heavier right side drops and the plate
        // turns clockwise, to -90 degrees.
        right.Enabled = false;
        // Slow swings lose their speed to the damping long before they hang straight.
        Host.StepUntil(() => !body.IsAwake || MathF.Abs(body.Rotation + 90f) < 1f && MathF.Abs(body.AngularVelocity) < 1f, 60 * 60, "the plate coming to rest");
        Host.RunFor(1f);

        Assert.Equal(-90f, body.Rotation, 2f);
    }

    [Fact]
    public void A_bar_left_standing_upright_on_its_lowest_pin_tips_over_and_comes_to_hang_below_it()
    {
        var bar = PhysicsScene.Plate("bar", new Vector2(0f, 1f), new Vector2(0.5f, 3f));
        var body = bar.GetComponent<Rigidbody2D>()!;
        body.AngularDamping = 0.8f;
        // The pin is 1 below the centre of the bar and exactly in line with it. Once the top pin
        // goes, the bar stands in balance and has to tip by itself.
        PhysicsScene.Pin(bar, new Vector2(0f, 0f));
        var top = PhysicsScene.Pin(bar, new Vector2(0f, 2f));
        Host.RunFor(2f);

        top.Enabled = false;
        Host.RunFor(30f);

        // The centre starts 1 above the pin and should end 1 below it, at about y = -1.
        Assert.True(body.Position.Y < -0.9f, $"the bar should hang below its pin, its centre is at {body.Position}");
        Assert.Equal(0f, body.Position.X, 0.05f);
    }

    [Fact]
    public void A_plate_on_two_pins_stays_where_it_was_pinned()
    {
        var plate = PhysicsScene.Plate("plate", new Vector2(1f, 2f), new Vector2(2f, 0.5f));
        PhysicsScene.Pin(plate, new Vector2(0.2f, 2f));
        PhysicsScene.Pin(plate, new Vector2(1.8f, 2f));

        Host.RunFor(3f);

        Assert.Equal(1f, plate.Transform.Position.X, 0.01f);
        Assert.Equal(2f, plate.Transform.Position.Y, 0.01f);
        Assert.Equal(0f, plate.Transform.EulerAnglesWorld.Z % 360f, 0.5f);
    }

    [Fact]
    public void Destroying_the_last_pin_drops_the_plate_at_the_end_of_that_frame_and_it_leaves_the_play_area_once()
    {
        // The area reaches from -5 to 5, so a plate below -8 has left it completely.
        var (_, area) = PhysicsScene.TriggerArea(Vector2.Zero, new Vector2(10f, 10f));
        var plate = PhysicsScene.Plate("plate", new Vector2(0f, 1f), new Vector2(2f, 0.5f));
        var left = PhysicsScene.Pin(plate, new Vector2(-0.8f, 1f));
        var right = PhysicsScene.Pin(plate, new Vector2(0.8f, 1f));
        Host.RunFor(1f);
        Assert.Single(area.Entered);

        EngineObject.Destroy(right);
        // A destroyed joint goes on holding until the end of the frame, so the count drops only
        // after the step.
        Assert.Equal(2, Host.Engine.Physics2D.ConnectedJointCount);
        Host.Step();
        Assert.Equal(1, Host.Engine.Physics2D.ConnectedJointCount);
        Host.RunFor(2f);
        // The left pin is at y = 1 and 0.8 from the centre, so a plate still held cannot sink much
        // below 0.2.
        Assert.True(plate.Transform.Position.Y > -1.5f, "one pin still holds the plate");

        EngineObject.Destroy(left);
        Host.StepUntil(() => plate.Transform.Position.Y < -8f, what: "the plate falling out");
        // Gives a wrongly repeated exit time to turn up before the list is checked for a single
        // entry.
        Host.RunFor(1f);

        var exit = Assert.Single(area.Exited);
        Assert.Same(plate, exit.GameObject);
    }

    [Fact]
    public void The_connected_anchor_keeps_the_bodies_where_they_stood_when_the_joint_was_made()
    {
        // A kinematic plate does not fall, so the anchor can be read before anything has moved.
        var plate = PhysicsScene.Plate("plate", new Vector2(3f, 1f), Vector2.One, type: RigidbodyType2D.Kinematic);
        var hinge = PhysicsScene.Pin(plate, new Vector2(3.25f, 1.5f));

        // The anchor is the pin as seen from the plate's centre: (3.25, 1.5) less (3, 1).
        Assert.Equal(new Vector2(0.25f, 0.5f), hinge.ConnectedAnchor);
        var body = plate.GetComponent<Rigidbody2D>()!;
        body.AngularDamping = 1f;
        body.LinearDamping = 1f;
        body.BodyType = RigidbodyType2D.Dynamic;
        Host.RunFor(20f);
        // Hanging from a pin 0.56 from its centre, straight below it.
        var centre = PhysicsScene.Place(plate);
        Assert.Equal(new Vector2(0.25f, 0.5f).Length(), Vector2.Distance(centre, new Vector2(3.25f, 1.5f)), 0.02f);
        Assert.Equal(3.25f, centre.X, 0.02f);
    }

    [Fact]
    public void A_hinge_waits_for_a_body_that_enters_the_world_after_it()
    {
        var plate = PhysicsScene.Plate("plate", Vector2.Zero, Vector2.One);
        plate.SetActive(false);
        var screw = new GameObject("nail");
        // The hinge is added before its own body and connected while the plate is inactive, so it
        // has to wait for both ends.
        var hinge = screw.AddComponent<HingeJoint2D>();
        var screwBody = screw.AddComponent<Rigidbody2D>();
        screwBody.BodyType = RigidbodyType2D.Static;
        hinge.ConnectedBody = plate.GetComponent<Rigidbody2D>();
        Assert.False(hinge.IsConnected);

        plate.SetActive(true);
        Assert.True(hinge.IsConnected);
        Host.RunFor(1f);
        // Nail and plate both stand at the origin. Pinned through its centre, the plate has no
        // lever to swing on and stays put.
        Assert.Equal(0f, plate.Transform.Position.Y, 0.01f);

        plate.SetActive(false);
        Assert.False(hinge.IsConnected);
    }

    /// <summary>
    /// With a body, the hinge is tied to the very body it sits on; without one, both of its ends
    /// are empty. Each case has its own message.
    /// </summary>
    [Theory]
    [InlineData(true, "is connected to its own body")]
    [InlineData(false, "has no body on its object and no connected body")]
    public void A_hinge_with_nothing_to_pin_is_an_error_and_holds_nothing(bool withBody, string message)
    {
        var plate = new GameObject("plate");
        var body = withBody ? plate.AddComponent<Rigidbody2D>() : null;
        var hinge = plate.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = body;

        Assert.False(hinge.IsConnected);
        Assert.Contains(Host.Errors, e => e.Message.Contains(message));
    }
}
