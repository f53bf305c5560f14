namespace Rivet.Pool;

/// <summary>
/// A component that wants to know when the pool hands its object out and takes it back. Every component of
/// the spawned tree that implements it is called. <see cref="OnSpawn"/> runs after the object is active again
/// (after its enable callbacks); <see cref="OnDespawn"/> runs while it is still active, before it is switched off.
/// </summary>
public interface IPoolable
{
    void OnSpawn();

    void OnDespawn();
}
