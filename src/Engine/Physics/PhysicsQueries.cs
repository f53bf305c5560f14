using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Rivet.Physics;

/// <summary>
/// Overlap, point and ray queries over one Aether world. The callbacks are made once and the query's
/// inputs travel in fields, so a query allocates nothing beyond what the caller's list needs.
/// Results come in the order the colliders entered the world, which does not depend on the broad phase.
/// </summary>
internal sealed class PhysicsQueries
{
    // Aether casts segments; an endless ray becomes one longer than any level.
    private const float EndlessRayLength = 100_000f;

    private static readonly Comparison<Collider2D> EntryOrder = (x, y) => x.SerialId.CompareTo(y.SerialId);

    private readonly World _world;
    private readonly QueryReportFixtureDelegate _reportOverlap;
    private readonly QueryReportFixtureDelegate _reportPoint;
    private readonly RayCastReportFixtureDelegate _reportRay;
    private readonly CircleShape _probe = new(1f, 0f);
    /// <summary>
    /// Not readonly, because TestOverlap takes it by ref. The probe's position is already in world
    /// space, so it needs no further placement.
    /// </summary>
    private AetherTransform _identity = AetherTransform.Identity;
    private List<Collider2D>? _results;
    private int _layerMask;
    /// <summary>
    /// Number of the current area query. A collider carrying this number is already in the results,
    /// so one built from several fixtures is listed once without a set to clear.
    /// </summary>
    private int _stamp;
    private XnaVector2 _point;
    private Fixture? _rayFixture;
    private XnaVector2 _rayPoint;
    private XnaVector2 _rayNormal;
    private float _rayFraction;

    public PhysicsQueries(World world)
    {
        _world = world;
        _reportOverlap = ReportOverlap;
        _reportPoint = ReportPoint;
        _reportRay = ReportRay;
    }

    public int OverlapCircle(Vector2 center, float radius, List<Collider2D> results, int layerMask)
    {
        _probe.Radius = radius;
        _probe.Position = center.ToXna();
        var extent = new XnaVector2(radius, radius);
        var box = new AABB(_probe.Position - extent, _probe.Position + extent);
        return Collect(results, layerMask, _reportOverlap, ref box);
    }

    public int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask)
    {
        _point = point.ToXna();
        var box = new AABB(_point, _point);
        return Collect(results, layerMask, _reportPoint, ref box);
    }

    /// <summary>The collider containing <paramref name="point"/> that entered the world first, or null.</summary>
    public Collider2D? FirstAtPoint(Vector2 point, int layerMask, List<Collider2D> scratch)
    {
        // Collect has sorted the list by SerialId, so index 0 is the earliest entrant. The scratch
        // list is emptied afterwards so that it keeps no colliders referenced.
        var found = OverlapPoint(point, scratch, layerMask) > 0 ? scratch[0] : null;
        scratch.Clear();
        return found;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, List<Collider2D> scratch)
    {
        // A ray that starts inside a collider hits it where it starts; with no direction that is all it tests.
        var inside = FirstAtPoint(origin, layerMask, scratch);
        if (inside is not null) return new RaycastHit2D(inside, origin, Vector2.Zero, 0f, 0f);
        if (direction == Vector2.Zero || distance <= 0f) return default;

        var length = float.IsPositiveInfinity(distance) ? EndlessRayLength : distance;
        var end = origin + Vector2.Normalize(direction) * length;
        _layerMask = layerMask;
        _rayFixture = null;
        // Fraction 1 is the far end of the segment, the upper limit for any hit.
        _rayFraction = 1f;
        _world.RayCast(_reportRay, origin.ToXna(), end.ToXna());
        var fixture = _rayFixture;
        _rayFixture = null;
        if (fixture is null) return default;
        // The fraction is relative to the segment length: a hit at 0.25 along a ray of length 10
        // gives a distance of 2.5.
        return new RaycastHit2D((Collider2D)fixture.Tag, _rayPoint.ToNumerics(), _rayNormal.ToNumerics(), _rayFraction * length, _rayFraction);
    }

    private int Collect(List<Collider2D> results, int layerMask, QueryReportFixtureDelegate report, ref AABB box)
    {
        results.Clear();
        _results = results;
        _layerMask = layerMask;
        _stamp++;
        _world.QueryAABB(report, ref box);
        _results = null;
        // Sorting the list's span with a cached comparison: List.Sort with a comparer makes a delegate each call.
        if (results.Count > 1) CollectionsMarshal.AsSpan(results).Sort(EntryOrder);
        return results.Count;
    }

    private bool ReportOverlap(Fixture fixture)
    {
        var collider = (Collider2D)fixture.Tag;
        if (!Wants(collider)) return true;
        fixture.Body.GetTransform(out var placement);
        if (Touches(fixture.Shape, ref placement)) Take(collider);
        return true;
    }

    /// <summary>
    /// Whether the probe touches <paramref name="shape"/>. Circles and polygons, every shape the engine makes, go
    /// through the contact tests, which work on the stack; the general distance test builds vertex arrays on
    /// every call, and the move rule queries every frame.
    /// </summary>
    private bool Touches(Shape shape, ref AetherTransform placement)
    {
        var manifold = new Manifold();
        switch (shape)
        {
            case CircleShape circle:
                Collision.CollideCircles(ref manifold, circle, ref placement, _probe, ref _identity);
                return manifold.PointCount > 0;
            case PolygonShape polygon:
                Collision.CollidePolygonAndCircle(ref manifold, polygon, ref placement, _probe, ref _identity);
                return manifold.PointCount > 0;
        }
        for (var child = 0; child < shape.ChildCount; child++)
        {
            if (Collision.TestOverlap(_probe, 0, shape, child, ref _identity, ref placement)) return true;
        }
        return false;
    }

    private bool ReportPoint(Fixture fixture)
    {
        var collider = (Collider2D)fixture.Tag;
        if (Wants(collider) && fixture.TestPoint(ref _point)) Take(collider);
        return true;
    }

    private float ReportRay(Fixture fixture, XnaVector2 point, XnaVector2 normal, float fraction)
    {
        var collider = (Collider2D)fixture.Tag;
        // Returning -1 tells Aether to ignore this fixture and carry on with the ray unshortened.
        if ((_layerMask & (1 << collider.GameObject.Layer)) == 0) return -1f;
        // The null test accepts a first hit exactly at fraction 1, which the strict comparison
        // alone would reject.
        if (fraction < _rayFraction || _rayFixture is null)
        {
            _rayFixture = fixture;
            _rayPoint = point;
            _rayNormal = normal;
            _rayFraction = fraction;
        }
        // Shortens the ray to this hit, so fixtures farther away drop out whatever order they are
        // reported in.
        return fraction;
    }

    /// <summary>
    /// Layer 3 tests bit 8 of the mask. The comparison is with != 0 because the bit of layer 31
    /// makes the result negative.
    /// </summary>
    private bool Wants(Collider2D collider) => collider.QueryStamp != _stamp && (_layerMask & (1 << collider.GameObject.Layer)) != 0;

    private void Take(Collider2D collider)
    {
        collider.QueryStamp = _stamp;
        _results!.Add(collider);
    }
}
