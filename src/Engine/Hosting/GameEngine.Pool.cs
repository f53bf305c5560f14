using Rivet.Pool;

namespace Rivet.Hosting;

public sealed partial class GameEngine
{
    private SpawnPool? _pool;

    /// <summary>The object pool: spawn, despawn, despawn all.</summary>
    public SpawnPool Pool => _pool ??= new SpawnPool(Scenes, Log);
}
