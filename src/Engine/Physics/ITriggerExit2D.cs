namespace Rivet.Physics;

/// <summary>
/// Implemented by a component that wants to hear when an overlap reported by <see cref="ITriggerEnter2D"/>
/// ends because the colliders moved apart. Called once per pair, after the physics step, on the main thread.
/// A collider that is disabled, deactivated or destroyed leaves without an exit on either side: the game
/// counts a plate out exactly once, whether it fell out of the play area or was removed while inside it.
/// </summary>
public interface ITriggerExit2D
{
    /// <param name="other">The collider on the other side of the overlap that ended.</param>
    void OnTriggerExit2D(Collider2D other);
}
