/*
 * Checks what overlap, point and ray queries return for a known layout of colliders. Each test
 * opens its own HeadlessHost before it creates any object, lays out colliders, often through
 * PhysicsScene and its layers, then asks Physics2D or a collider directly and compares the answer
 * with hand-worked geometry. Kinematic plates are used because they stay where they are put.
 * Queries usually follow the setup without a step, so the tests also rely on new and changed
 * colliders being visible at once.
 */
using Rivet.Physics;

namespace Rivet.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Smaller than the hole's tap circle (0.2) and mask circle (0.15), so a probe at the hole's
    /// centre lies inside both.
    /// </summary>
    private const float ProbeRadius = 0.1f;
    /// <summary>
    /// Kept off the origin so that an object left at its default place, such as the magnet below,
    /// is not under the probe by accident.
    /// </summary>
    private static readonly Vector2 HolePlace = new(1f, 1f);

    public enum Cover
    {
        Nothing,
        Plate,
        PlateWithCutOut,
        TwoPlatesWithCutOuts,
        MagnetWithCutOut,
    }

    /// <summary>
    /// Five colliders lie under the probe: the hole, its mask, the cut-out and both plates. The
    /// list's capacity of 16 holds them without growing, so any allocation counted comes from the
    /// query itself.
    /// </summary>
    [Fact]
    public void Overlap_queries_over_circles_and_plates_allocate_nothing_once_their_list_has_room()
    {
        using var host = new HeadlessHost();
        _ = new PhysicsScene(host);
        PhysicsScene.Hole(HolePlace);
        PhysicsScene.CutOut(PhysicsScene.Plate("lower", HolePlace, new Vector2(2f, 1f), PhysicsScene.Board1, RigidbodyType2D.Kinematic), HolePlace);
        PhysicsScene.Plate("upper", HolePlace + new Vector2(0.5f, 0f), new Vector2(2f, 1f), PhysicsScene.Board2, RigidbodyType2D.Kinematic);
        var found = new List<Collider2D>(16);
        // Runs once outside the measurement so that first-call costs are not counted.
        Physics2D.OverlapCircle(HolePlace, ProbeRadius, found);

        // The counter covers this thread only, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Physics2D.OverlapCircle(HolePlace, ProbeRadius, found);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(found.Count >= 3, $"the probe found {found.Count} colliders");
    }

    /// <summary>
    /// The hole brings one mask of its own and each cut-out adds one, while plates are counted by
    /// tag. Masks minus plates is 1 for a bare hole (1 - 0) and for plates pierced here (2 - 1, 3 -
    /// 2), but 0 under a solid plate (1 - 1). The magnet gives 2 - 0, because its cut-out counts
    /// and its body does not.
    /// </summary>
    [Theory]
    [InlineData(Cover.Nothing, 1, 0)]
    [InlineData(Cover.Plate, 1, 1)]
    [InlineData(Cover.PlateWithCutOut, 2, 1)]
    [InlineData(Cover.TwoPlatesWithCutOuts, 3, 2)]
    [InlineData(Cover.MagnetWithCutOut, 2, 0)]
    public void The_move_rule_counts_masks_and_plates_over_a_hole(Cover cover, int masks, int plates)
    {
        using var host = new HeadlessHost();
        _ = new PhysicsScene(host);
        PhysicsScene.Hole(HolePlace);
        switch (cover)
        {
            case Cover.Plate:
                PhysicsScene.Plate("plate", HolePlace, new Vector2(2f, 1f), type: RigidbodyType2D.Kinematic);
                break;
            case Cover.PlateWithCutOut:
                PhysicsScene.CutOut(PhysicsScene.Plate("plate", HolePlace, new Vector2(2f, 1f), type: RigidbodyType2D.Kinematic), HolePlace);
                break;
            case Cover.TwoPlatesWithCutOuts:
                PhysicsScene.CutOut(PhysicsScene.Plate("lower", HolePlace, new Vector2(2f, 1f), PhysicsScene.Board1, RigidbodyType2D.Kinematic), HolePlace);
                // The upper plate spans x from 0.5 to 2.5, so it still covers the hole at x = 1,
                // and its cut-out sits off its centre. Being on the other board layer, it shows
                // that the tag count does not depend on the layer.
                PhysicsScene.CutOut(PhysicsScene.Plate("upper", HolePlace + new Vector2(0.5f, 0f), new Vector2(2f, 1f), PhysicsScene.Board2, RigidbodyType2D.Kinematic), HolePlace);
                break;
            case Cover.MagnetWithCutOut:
                // A magnet-like body pierced here whose own collider is not a plate.
                var magnet = new GameObject("magnet");
                // The magnet gets no collider and no "Board" tag and stays at the origin. CutOut
                // places its child by world position, so only that child reaches the probe.
                magnet.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                PhysicsScene.CutOut(magnet, HolePlace);
                break;
        }

        var found = new List<Collider2D>();
        var maskCount = Physics2D.OverlapCircle(HolePlace, ProbeRadius, found, 1 << PhysicsScene.SlotMask);
        // The second query replaces the list's contents, so the mask count has to be taken from
        // the first call's return value. No mask is passed here because plates sit on two layers.
        Physics2D.OverlapCircle(HolePlace, ProbeRadius, found);
        var plateCount = found.Count(c => c.CompareTag("Board"));

        Assert.Equal(masks, maskCount);
        Assert.Equal(plates, plateCount);
    }

    /// <summary>
    /// The tap circle has radius 0.2, so the point 0.1 from its centre hits and the one 0.3 away
    /// misses. The plate covers both points but is not on the mask. The hole has no body, hence the
    /// null Rigidbody on a valid hit.
    /// </summary>
    [Fact]
    public void A_zero_direction_ray_tests_the_single_point_under_the_mask()
    {
        using var host = new HeadlessHost();
        _ = new PhysicsScene(host);
        var hole = PhysicsScene.Hole(HolePlace);
        PhysicsScene.Plate("plate", HolePlace, new Vector2(2f, 1f), type: RigidbodyType2D.Kinematic);
        var slotMask = 1 << PhysicsScene.Slot;

        var hit = Physics2D.Raycast(HolePlace + new Vector2(0.1f, 0f), Vector2.Zero, 1f, slotMask);
        var miss = Physics2D.Raycast(HolePlace + new Vector2(0.3f, 0f), Vector2.Zero, 1f, slotMask);

        Assert.True(hit.IsHit);
        Assert.Same(hole, hit.GameObject);
        Assert.Null(hit.Rigidbody);
        Assert.Equal(0f, hit.Distance);
        Assert.False(miss.IsHit);
        Assert.Null(miss.Collider);
    }

    /// <summary>
    /// The near plate is 1 wide and centred at x = 3, so its left face is at 2.5. The "other layer"
    /// plate is closer but masked out, and the far one starts at 5.5.
    /// </summary>
    [Fact]
    public void A_ray_finds_the_nearest_collider_on_its_mask_and_names_its_body()
    {
        using var host = new HeadlessHost();
        _ = new PhysicsScene(host);
        var near = PhysicsScene.Plate("near", new Vector2(3f, 0f), Vector2.One, type: RigidbodyType2D.Kinematic);
        PhysicsScene.Plate("far", new Vector2(6f, 0f), Vector2.One, type: RigidbodyType2D.Kinematic);
        PhysicsScene.Plate("other layer", new Vector2(1.5f, 0f), Vector2.One, PhysicsScene.Board2, RigidbodyType2D.Kinematic);

        // The direction has length 2 on purpose: the distance must come back as 2.5 world units,
        // not as 1.25 multiples of the direction.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(2f, 0f), 10f, 1 << PhysicsScene.Board1);
        // A ray of length 2 ends half a unit before the face at 2.5.
        var tooShort = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 2f, 1 << PhysicsScene.Board1);

        Assert.Same(near, hit.GameObject);
        Assert.Same(near.GetComponent<Rigidbody2D>(), hit.Rigidbody);
        Assert.Equal(2.5f, hit.Distance, 0.01f);
        Assert.Equal(2.5f, hit.Point.X, 0.01f);
        Assert.Equal(-1f, hit.Normal.X, 0.01f);
        Assert.False(tooShort.IsHit);
    }

    /// <summary>
    /// Both circles sit at the origin, so only the layer decides which is found. Naming a mask,
    /// either AllLayers or the ignored layer itself, brings the ignored circle back.
    /// </summary>
    [Fact]
    public void Queries_without_a_mask_skip_the_ignore_raycast_layer()
    {
        using var host = new HeadlessHost();
        var ignored = new GameObject("ignored") { Layer = Layers.IgnoreRaycast };
        ignored.AddComponent<CircleCollider2D>();
        var seen = new GameObject("seen");
        seen.AddComponent<CircleCollider2D>();

        Assert.Equal([seen.GetComponent<Collider2D>()!], Physics2D.OverlapCircleAll(Vector2.Zero, 0.1f));
        Assert.Equal(2, Physics2D.OverlapCircleAll(Vector2.Zero, 0.1f, Physics2D.AllLayers).Length);
        Assert.Same(seen, Physics2D.OverlapPoint(Vector2.Zero)!.GameObject);
        Assert.Same(ignored, Physics2D.OverlapPoint(Vector2.Zero, Physics2D.IgnoreRaycastLayer)!.GameObject);
        Assert.Same(seen, Physics2D.Raycast(Vector2.Zero, Vector2.Zero).GameObject);
    }

    /// <summary>
    /// Names and x positions are both out of order, so sorting by name, by place or by distance
    /// would give a different sequence from c, a, d, b.
    /// </summary>
    [Fact]
    public void Results_come_in_the_order_colliders_entered_the_world_wherever_they_are()
    {
        using var host = new HeadlessHost();
        var names = new[] { "c", "a", "d", "b" };
        var xs = new[] { 0.3f, -0.3f, 0f, 0.1f };
        for (var i = 0; i < names.Length; i++)
        {
            var go = new GameObject(names[i]);
            go.Transform.Position = new Vector3(xs[i], 0f, 0f);
            go.AddComponent<CircleCollider2D>();
        }
        // The null entry must be gone after the query; if results were appended, reading its Name
        // would throw.
        var found = new List<Collider2D> { null! };

        Physics2D.OverlapCircle(Vector2.Zero, 0.1f, found);
        // ToArray copies the names now, before the same list is filled again.
        var first = found.Select(c => c.Name).ToArray();
        // Moves one circle to another spot still in reach, and the step carries the move into the
        // world. Its rank must not change.
        GameObject.FindFirstObjectByType<CircleCollider2D>()!.Transform.Position = new Vector3(0f, 0.2f, 0f);
        host.Step();
        Physics2D.OverlapCircle(Vector2.Zero, 0.1f, found);

        Assert.Equal(names, first);
        Assert.Equal(names, found.Select(c => c.Name).ToArray());
    }

    [Fact]
    public void Queries_see_a_moved_transform_before_the_next_step()
    {
        using var host = new HeadlessHost();
        _ = new PhysicsScene(host);
        var hole = PhysicsScene.Hole(Vector2.Zero);
        // Puts the hole into the world at its old place first, so that the queries below would
        // expose a stale position.
        host.Step();

        hole.Transform.Position = new Vector3(5f, 5f, 0f);

        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero, 1 << PhysicsScene.Slot));
        Assert.Same(hole, Physics2D.OverlapPoint(new Vector2(5f, 5f), 1 << PhysicsScene.Slot)!.GameObject);
    }

    /// <summary>
    /// The outline may be held as several convex pieces, yet it has to answer as a single collider.
    /// </summary>
    [Fact]
    public void A_concave_outline_is_one_collider_that_leaves_its_notch_empty()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("L");
        var polygon = go.AddComponent<PolygonCollider2D>();
        // An L: the notch is the top right square.
        polygon.SetPoints([new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 1f), new(1f, 2f), new(0f, 2f)]);

        Assert.True(polygon.OverlapPoint(new Vector2(1.5f, 0.5f)));
        Assert.True(polygon.OverlapPoint(new Vector2(0.5f, 1.5f)));
        Assert.False(polygon.OverlapPoint(new Vector2(1.5f, 1.5f)));
        // The circle reaches 1.4 along both axes and so touches both arms, but the collider may be
        // listed only once.
        Assert.Single(Physics2D.OverlapCircleAll(new Vector2(0.5f, 0.5f), 0.9f));
    }

    /// <summary>
    /// The offset of 1 is scaled to 2 and turned upwards, so the box is centred at (0, 2) and spans
    /// x from -0.1 to 0.1 and y from 1 to 3. The point (2, 0) is where it would lie without the
    /// rotation.
    /// </summary>
    [Fact]
    public void Shapes_follow_offset_scale_and_rotation_of_their_object()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("box");
        go.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 0.2f);
        box.Offset = new Vector2(1f, 0f);

        // Scaled to 2 x 0.2 and centred 2 along local x, which the rotation turns to world y.
        Assert.True(box.OverlapPoint(new Vector2(0f, 2.9f)));
        Assert.False(box.OverlapPoint(new Vector2(0.2f, 2f)));
        Assert.False(box.OverlapPoint(new Vector2(2f, 0f)));

        // Now 2 x 1 in the world, so x runs from -0.5 to 0.5 and 0.4 falls inside. The new size
        // has to count without a step.
        box.Size = new Vector2(1f, 1f);
        Assert.True(box.OverlapPoint(new Vector2(0.4f, 2f)));
    }

    /// <summary>
    /// Assert.Throws demands the exact exception type, so a subclass or a more general type would
    /// fail here.
    /// </summary>
    [Fact]
    public void Bad_query_input_is_refused_with_a_clear_message()
    {
        using var host = new HeadlessHost();
        var results = new List<Collider2D>();
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.OverlapCircle(Vector2.Zero, -1f, results));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.OverlapPoint(new Vector2(float.NaN, 0f)));
        Assert.Throws<ArgumentNullException>(() => Physics2D.OverlapCircle(Vector2.Zero, 1f, null!));
        Assert.Throws<ArgumentOutOfRangeException>(() => new GameObject().AddComponent<CircleCollider2D>().Radius = 0f);
        Assert.Throws<ArgumentException>(() => new GameObject().AddComponent<PolygonCollider2D>().SetPoints([Vector2.Zero, Vector2.One]));
    }

    /// <summary>
    /// The 2 x 1 box at (3, 4) spans x 2 to 4 and y 3.5 to 4.5. Turned by 90 degrees its sides
    /// swap, giving x 2.5 to 3.5 and y 3 to 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 3.5f, 4f, 4.5f)]
    [InlineData(90f, 2.5f, 3f, 3.5f, 5f)]
    public void Bounds_enclose_the_shape_as_it_stands(float degrees, float minX, float minY, float maxX, float maxY)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("box");
        go.Transform.Position = new Vector3(3f, 4f, 0f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 1f);

        var bounds = go.GetComponent<BoxCollider2D>()!.Bounds;

        Assert.Equal(minX, bounds.Min.X, 1);
        Assert.Equal(minY, bounds.Min.Y, 1);
        Assert.Equal(maxX, bounds.Max.X, 1);
        Assert.Equal(maxY, bounds.Max.Y, 1);
        // x is clamped to the right edge, while y = 4 is already within the bounds and stays.
        Assert.Equal(new Vector2(bounds.Max.X, 4f), bounds.ClosestPoint(new Vector2(10f, 4f)));
    }
}
