/*
 * Binds one pool to one template, rejecting null for either at construction, so that callers name
 * only a parent or a cell.
 */
using Rivet.Pool;

namespace Rivet.UI.Scrolling;

/// <summary>Cells spawned from the engine's object pool and despawned back into it.</summary>
public sealed class PooledCellSource(SpawnPool pool, ObjectTemplate template) : ICellSource
{
    private readonly SpawnPool _pool = pool ?? throw new ArgumentNullException(nameof(pool));
    private readonly ObjectTemplate _template = template ?? throw new ArgumentNullException(nameof(template));

    /// <summary>
    /// A null spawn throws here, before the caller can store it.
    /// </summary>
    public GameObject Take(Transform parent)
        => _pool.Spawn(_template, parent) ?? throw new InvalidOperationException($"The cell template '{_template.Name}' did not build.");

    public void Return(GameObject cell) => _pool.Despawn(cell);
}
