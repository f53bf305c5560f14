using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;

namespace Rivet.Physics;

/// <summary>Turns a collider's shape, already placed in its body's space, into Aether fixtures.</summary>
internal static class FixtureFactory
{
    // Outlines smaller than this are a content mistake (a zero scale, points on a line), not a shape.
    private const float MinimumArea = 1e-8f;

    public static void AddCircle(Collider2D collider, Body body, Vector2 center, float radius)
    {
        if (!(radius > 0f))
        {
            collider.GameObject.Engine.Log.Error($"The circle collider of '{collider.Name}' has no size (radius {radius} after scaling); it touches nothing.");
            return;
        }
        Add(collider, body, new CircleShape(radius, collider.Density) { Position = center.ToXna() });
    }

    /// <summary>Adds an outline in either winding; concave ones are split into convex parts.</summary>
    public static void AddPolygon(Collider2D collider, Body body, ReadOnlySpan<Vector2> outline)
    {
        var vertices = new Vertices(outline.Length);
        foreach (var p in outline) vertices.Add(p.ToXna());
        if (vertices.GetArea() < MinimumArea)
        {
            collider.GameObject.Engine.Log.Error($"The collider of '{collider.Name}' has no area; it touches nothing.");
            return;
        }
        vertices.ForceCounterClockWise();
        if (vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            Add(collider, body, new PolygonShape(vertices, collider.Density));
            return;
        }

        List<Vertices> parts;
        try
        {
            parts = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        }
        catch (Exception e)
        {
            collider.GameObject.Engine.Log.Error($"The outline of the collider of '{collider.Name}' cannot be split into convex parts ({e.Message}); it touches nothing.");
            return;
        }
        foreach (var part in parts)
        {
            if (part.Count < 3 || part.GetArea() < MinimumArea) continue;
            part.ForceCounterClockWise();
            Add(collider, body, new PolygonShape(part, collider.Density));
        }
    }

    private static void Add(Collider2D collider, Body body, Shape shape)
    {
        var fixture = body.CreateFixture(shape);
        fixture.Tag = collider;
        // A trigger is a solid fixture whose contacts the world switches off before they are solved, never an
        // Aether sensor: Aether tests a sensor's overlap with new objects on every step.
        fixture.Friction = collider.Friction;
        collider.Fixtures.Add(fixture);
    }
}
