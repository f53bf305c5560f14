using Rivet.Hosting;
using Rivet.Pool;

namespace Rivet;

/// <summary>The running engine's object pool (see <see cref="SpawnPool"/> for what spawning and despawning do).</summary>
public static class ObjectPool
{
    private static SpawnPool Pool => GameEngine.Current.Pool;

    /// <summary>An active instance of <paramref name="template"/> under <paramref name="parent"/>, placed as the template
    /// places it; null (with an error line) when there is no template or its builder throws.</summary>
    public static GameObject? Spawn(ObjectTemplate? template, Transform? parent = null) => Pool.Spawn(template, parent);

    /// <summary>An active instance of <paramref name="template"/> at a world position and rotation, without a parent;
    /// null (with an error line) when there is no template or its builder throws.</summary>
    public static GameObject? Spawn(ObjectTemplate? template, Vector3 position, Quaternion rotation) => Pool.Spawn(template, position, rotation);

    /// <summary>Takes <paramref name="instance"/> back; an instance already back (or destroyed) is left alone.</summary>
    public static void Despawn(GameObject? instance) => Pool.Despawn(instance);

    /// <summary>Takes every child of <paramref name="parent"/> back, the last first.</summary>
    public static void DespawnChildren(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        for (var i = parent.ChildCount - 1; i >= 0; i--) Pool.Despawn(parent.GetChild(i).GameObject);
    }

    /// <summary>Lets a pooled object go for good: the pool no longer takes it back or hands it out.</summary>
    public static void Release(GameObject? instance) => Pool.Release(instance);

    /// <summary>Takes every spawned instance back.</summary>
    public static void DespawnAll() => Pool.DespawnAll();

    public static bool IsSpawned(GameObject? instance) => Pool.IsSpawned(instance);
}
