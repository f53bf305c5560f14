using Rivet.Hosting;

namespace Rivet.Physics;

/// <summary>
/// The running engine's 2D physics, for game code: layer settings, gravity and queries. Queries see the
/// world as the transforms stand now (moved objects are brought up to date first) and never allocate,
/// except <see cref="OverlapCircleAll"/>, which returns a new array; the others fill the caller's list.
/// Results are in a stable order: the order in which the colliders entered the world.
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>The layer mask of the layer that queries skip unless asked for it by name.</summary>
    public const int IgnoreRaycastLayer = 1 << Layers.IgnoreRaycast;

    /// <summary>What a query looks at when given no mask: every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    private static PhysicsWorld2D World => GameEngine.Current.Physics2D;

    /// <summary>The pull on every dynamic body; (0, -9.81) until set.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Sets whether colliders on layers <paramref name="a"/> and <paramref name="b"/> touch.</summary>
    public static void SetLayerCollision(int a, int b, bool collide) => World.LayerCollisions.SetLayerCollision(a, b, collide);

    /// <summary>Makes layers <paramref name="a"/> and <paramref name="b"/> pass through each other (or touch again).</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.LayerCollisions.SetLayerCollision(a, b, !ignore);

    /// <summary>True when layers <paramref name="a"/> and <paramref name="b"/> pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(int a, int b) => !World.LayerCollisions.CanCollide(a, b);

    /// <summary>The colliders overlapping the circle, as a new array.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = DefaultRaycastLayers)
    {
        var results = new List<Collider2D>();
        World.OverlapCircle(center, radius, results, layerMask);
        return results.ToArray();
    }

    /// <inheritdoc cref="PhysicsWorld2D.OverlapCircle"/>
    public static int OverlapCircle(Vector2 center, float radius, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
        => World.OverlapCircle(center, radius, results, layerMask);

    /// <inheritdoc cref="PhysicsWorld2D.OverlapPoint(Vector2, int)"/>
    public static Collider2D? OverlapPoint(Vector2 worldPoint, int layerMask = DefaultRaycastLayers) => World.OverlapPoint(worldPoint, layerMask);

    /// <inheritdoc cref="PhysicsWorld2D.OverlapPoint(Vector2, List{Collider2D}, int)"/>
    public static int OverlapPoint(Vector2 worldPoint, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
        => World.OverlapPoint(worldPoint, results, layerMask);

    /// <inheritdoc cref="PhysicsWorld2D.Raycast"/>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => World.Raycast(origin, direction, distance, layerMask);
}
