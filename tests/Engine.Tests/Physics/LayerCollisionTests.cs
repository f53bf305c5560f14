/*
 * Checks which plates collide according to their layers and how contacts are reported. Most tests
 * start from PlateOverAShelf, which drops a plate onto a static shelf, and let the inherited Host
 * run until it has landed. ContactRecorder collects the collision callbacks, so the length of its
 * list tells new contacts from lasting ones. Later changes to a layer, a shape or the collision
 * matrix are made on a plate already at rest.
 */
using Rivet.Physics;

namespace Rivet.Tests.Physics;

public sealed class LayerCollisionTests : PhysicsSceneTest
{
    [Theory]
    [InlineData(PhysicsScene.Board1, true)]
    [InlineData(PhysicsScene.Board2, false)]
    public void A_falling_plate_lands_only_on_a_plate_of_its_own_layer(int fallingLayer, bool lands)
    {
        var (shelf, plate) = PlateOverAShelf(fallingLayer);
        var shelfLog = shelf.AddComponent<ContactRecorder>();
        var plateLog = plate.AddComponent<ContactRecorder>();

        Host.RunFor(3f);

        // Plates on different layers pass through each other, and neither side may hear of a
        // contact.
        if (!lands)
        {
            Assert.True(plate.Transform.Position.Y < -5f);
            Assert.Empty(plateLog.Collisions);
            Assert.Empty(shelfLog.Collisions);
            return;
        }
        // Shelf and plate are both 0.5 high, so the resting centre is 0.25 + 0.25 above the
        // shelf's centre.
        Assert.Equal(0.5f, plate.Transform.Position.Y, 0.02f);
        // One contact that lasts: one call on each side, not one per step.
        var landing = Assert.Single(plateLog.Collisions);
        var seen = Assert.Single(shelfLog.Collisions);
        // Each side gets the contact from its own view: Collider is the other party, OtherCollider
        // its own.
        Assert.Same(shelf.GetComponent<Collider2D>(), landing.Collider);
        Assert.Same(plate.GetComponent<Collider2D>(), landing.OtherCollider);
        Assert.Same(plate.GetComponent<Collider2D>(), seen.Collider);
        Assert.Equal(0.25f, landing.GetContact(0).Point.Y, 0.05f);
        Assert.True(landing.GetContact(0).Normal.Y > 0.99f, "the normal points from the shelf up into the plate");
        Assert.True(seen.GetContact(0).Normal.Y < -0.99f, "and the other way for the shelf");
    }

    [Fact]
    public void Every_new_contact_is_reported_again()
    {
        var (_, plate) = PlateOverAShelf();
        var log = plate.AddComponent<ContactRecorder>();
        var body = plate.GetComponent<Rigidbody2D>()!;
        Host.RunFor(2f);

        // Throws the resting plate off the shelf; falling back makes the second contact.
        body.Velocity = new Vector2(0f, 4f);
        Host.RunFor(2f);

        Assert.Equal(2, log.Collisions.Count);
    }

    [Fact]
    public void Rebuilding_a_shape_under_a_resting_plate_is_no_new_contact()
    {
        var (shelf, plate) = PlateOverAShelf();
        var log = plate.AddComponent<ContactRecorder>();
        Host.RunFor(2f);

        // The resize and the two body type changes disturb a pair that stays in touch, so the
        // count must remain at the first landing.
        shelf.GetComponent<BoxCollider2D>()!.Size = new Vector2(5f, 0.5f);
        plate.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
        plate.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Dynamic;
        Host.RunFor(1f);

        Assert.Single(log.Collisions);
    }

    [Fact]
    public void Moving_a_plate_to_another_layer_lets_it_fall_through_what_held_it()
    {
        var (_, plate) = PlateOverAShelf();
        Host.RunFor(2f);
        Assert.Equal(0.5f, plate.Transform.Position.Y, 0.02f);

        // The plate is already lying on the shelf, so the change has to end an existing contact
        // and not just prevent new ones.
        plate.Layer = PhysicsScene.Board2;
        Host.RunFor(1f);

        Assert.True(plate.Transform.Position.Y < -1f);
    }

    [Fact]
    public void A_matrix_change_applies_to_plates_already_touching()
    {
        var (_, plate) = PlateOverAShelf();
        Host.RunFor(2f);

        // Shelf and plate are both on Board1, so the layer is set to ignore itself.
        Physics2D.IgnoreLayerCollision(PhysicsScene.Board1, PhysicsScene.Board1);
        Host.RunFor(1f);

        Assert.True(Physics2D.GetIgnoreLayerCollision(PhysicsScene.Board1, PhysicsScene.Board1));
        Assert.True(plate.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Layer_numbers_outside_0_to_31_are_refused()
    {
        // 32 is the first number above the range and -1 the first below; one is tried as the
        // second argument, the other as the first.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.SetLayerCollision(0, 32, false));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.GetIgnoreLayerCollision(-1, 0));
    }

    // A static shelf and, just above it, a plate that falls on it.
    private static (GameObject Shelf, GameObject Plate) PlateOverAShelf(int plateLayer = PhysicsScene.Board1)
        => (PhysicsScene.Plate("shelf", Vector2.Zero, new Vector2(4f, 0.5f), type: RigidbodyType2D.Static),
            PhysicsScene.Plate("plate", new Vector2(0f, 1f), new Vector2(1f, 0.5f), plateLayer));
}
