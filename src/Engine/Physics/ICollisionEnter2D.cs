namespace Rivet.Physics;

/// <summary>
/// Implemented by a component that wants to hear when a collider of its object (or of the body on its
/// object) begins touching another, non-trigger collider. Called once per pair of colliders when they
/// start touching, after the physics step, on the main thread; never during the step.
/// </summary>
public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(Collision2D collision);
}
