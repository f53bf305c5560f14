/*
 * Checks that Overlaps compares the real outlines of two colliders, ignores their layers and needs
 * both to be in the simulation. An L-shaped polygon is tested against a small square, and the
 * question is asked from both sides.
 */
using Rivet.Physics;

namespace Rivet.Tests.Physics;

public class ColliderOverlapTests
{
    /// <summary>An L of two unit squares' width: its box covers (0.5, 0.5), its outline does not.</summary>
    private static Collider2D Ell(Vector2 at)
    {
        var go = new GameObject("ell") { Layer = PhysicsScene.Board1 };
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var outline = go.AddComponent<PolygonCollider2D>();
        // The corner at (0, 0) cuts the notch: the square from there to (1, 1) stays empty.
        outline.SetPoints([new(-1f, -1f), new(1f, -1f), new(1f, 0f), new(0f, 0f), new(0f, 1f), new(-1f, 1f)]);
        return outline;
    }

    /// <summary>
    /// The first square lies in the foot of the L. The second spans 0.35 to 0.85 on both axes,
    /// inside the notch, so only a test of bounding boxes would call it a hit. The third is clear
    /// of both.
    /// </summary>
    [Theory]
    [InlineData(0.2f, -0.5f, true)]
    [InlineData(0.6f, 0.6f, false)]
    [InlineData(3f, 0f, false)]
    public void Two_colliders_overlap_where_their_outlines_do_whatever_their_layers(float x, float y, bool expected)
    {
        using var host = new HeadlessHost();
        _ = new PhysicsScene(host);
        var ell = Ell(Vector2.Zero);
        var plate = PhysicsScene.Plate("square", new Vector2(x, y), new Vector2(0.5f, 0.5f), layer: PhysicsScene.Board2, type: RigidbodyType2D.Kinematic);
        var square = plate.GetComponent<Collider2D>()!;

        Assert.Equal(expected, ell.Overlaps(square));
        Assert.Equal(expected, square.Overlaps(ell));
    }

    [Fact]
    public void A_collider_out_of_the_simulation_overlaps_nothing()
    {
        using var host = new HeadlessHost();
        _ = new PhysicsScene(host);
        var ell = Ell(Vector2.Zero);
        var square = PhysicsScene.Plate("square", new Vector2(-0.5f, -0.5f), Vector2.One, type: RigidbodyType2D.Kinematic).GetComponent<Collider2D>()!;
        // Shows that the places do overlap, so the later false can only come from disabling.
        Assert.True(ell.Overlaps(square));

        square.Enabled = false;

        Assert.False(ell.Overlaps(square));
        Assert.False(square.Overlaps(ell));
    }
}
