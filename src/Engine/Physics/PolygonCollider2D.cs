using nkast.Aether.Physics2D.Dynamics;

namespace Rivet.Physics;

/// <summary>
/// A collider outlined by points in the object's local space (moved by <see cref="Collider2D.Offset"/>),
/// in either winding. A concave outline is split into convex parts; the parts still act as one collider
/// for contacts, triggers and queries.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The outline as last set; change it with <see cref="SetPoints"/>.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>Replaces the outline: at least three points, without crossings. The points are copied.</summary>
    public void SetPoints(IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 3) throw new ArgumentException($"A polygon needs at least 3 points, not {points.Count}.", nameof(points));
        var copy = new Vector2[points.Count];
        for (var i = 0; i < copy.Length; i++)
        {
            var p = points[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) throw new ArgumentException($"Point {i} of the polygon is not a finite position: {p}.", nameof(points));
            copy[i] = p;
        }
        _points = copy;
        ShapeChanged();
    }

    internal override void CreateFixtures(Body body, in Matrix3x2 toBody)
    {
        var outline = _points.Length <= 64 ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        for (var i = 0; i < _points.Length; i++) outline[i] = Vector2.Transform(Offset + _points[i], toBody);
        FixtureFactory.AddPolygon(this, body, outline);
    }
}
