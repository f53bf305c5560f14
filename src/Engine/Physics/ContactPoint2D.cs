namespace Rivet.Physics;

/// <summary>One point where two colliders touch, in world units.</summary>
/// <param name="Point">Where the colliders touch.</param>
/// <param name="Normal">Unit normal at the point, pointing from the other collider towards the receiving one.</param>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
