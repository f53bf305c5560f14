namespace Rivet.Physics;

/// <summary>An axis-aligned box in world units.</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2f;

    /// <summary>Half the size on each axis.</summary>
    public Vector2 Extents => (Max - Min) / 2f;

    /// <summary>The point of the box nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector2 ClosestPoint(Vector2 point) => Vector2.Clamp(point, Min, Max);
}
