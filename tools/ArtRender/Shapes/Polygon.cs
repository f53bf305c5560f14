/*
 * Measures the signed distance to a closed polygon in one walk over its edges, which keeps the
 * smallest squared distance while a crossing count settles the sign.
 */
using System.Numerics;

namespace ArtRender.Shapes;

/// <summary>A closed polygon (either winding, may be concave), its corners rounded off by <c>round</c>.</summary>
internal sealed class Polygon : IShape
{
    private readonly Vector2[] _points;
    private readonly float _round;

    public Polygon(IReadOnlyList<Vector2> points, float round)
    {
        if (points.Count < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        _points = points.ToArray();
        _round = round;
    }

    public float Distance(Vector2 p)
    {
        var v = _points;
        var squared = Vector2.DistanceSquared(p, v[0]);
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            // The clamp keeps the nearest point on the edge: with e = (4, 0) and w = (5, 3), 20 /
            // 16 = 1.25 becomes 1 and b is (1, 3).
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            squared = MathF.Min(squared, Vector2.Dot(b, b));
            // Crossing count along +x decides inside or out.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        var distance = MathF.Sqrt(squared);
        // Subtracting _round moves the outline outwards, so the rounded shape reaches beyond its
        // points.
        return (inside ? -distance : distance) - _round;
    }
}
