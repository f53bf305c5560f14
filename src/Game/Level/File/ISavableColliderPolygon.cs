using Rivet.Physics;

namespace Vesko.G;

/// <summary>
/// A piece whose outline is its own polygon collider (found when <see cref="col"/> is unset or destroyed); a piece
/// without one answers a zero offset and no points.
/// </summary>
public interface ISavableColliderPolygon : ISavable
{
    PolygonCollider2D? col { get; set; }

    Vector2 Offset => Collider()?.Offset ?? Vector2.Zero;

    Vector2[] Points => Collider() is { } collider ? [.. collider.Points] : [];

    private PolygonCollider2D? Collider()
    {
        if (!EngineObject.IsAlive(col)) col = gameObject.GetComponent<PolygonCollider2D>();
        return col;
    }
}
