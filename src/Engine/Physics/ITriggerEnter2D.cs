namespace Rivet.Physics;

/// <summary>
/// Implemented by a component that wants to hear when a collider starts overlapping a trigger collider
/// of its object (or of the body on its object), or a collider of its object enters someone else's
/// trigger. Called once per pair of colliders, after the physics step, on the main thread.
/// </summary>
public interface ITriggerEnter2D
{
    /// <param name="other">The collider on the other side of the overlap.</param>
    void OnTriggerEnter2D(Collider2D other);
}
