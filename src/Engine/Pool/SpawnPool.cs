using Rivet.Device;

namespace Rivet.Pool;

/// <summary>
/// The object pool of one engine: instances of templates handed out and taken back, reused per template.
/// <list type="bullet">
/// <item>A spawned object carries its template's name, is active, and sits where the template places it
/// (under the given parent), or at the given position and rotation at the root of the active scene.</item>
/// <item>Despawning calls the <see cref="IPoolable"/> components, switches the object off and moves it to
/// the root of its scene; despawning it again does nothing.</item>
/// <item>An instance that was destroyed, while out or while in the pool (a scene load destroys the pooled
/// objects of the old scene), is dropped and never handed out again.</item>
/// <item>A template whose builder throws logs the error and spawns nothing (null).</item>
/// </list>
/// </summary>
public sealed class SpawnPool
{
    private readonly SceneManager _scenes;
    private readonly EngineLog _log;
    private readonly Dictionary<ObjectTemplate, List<GameObject>> _free = new();
    private readonly Dictionary<GameObject, Instance> _instances = new();
    private readonly List<GameObject> _spawned = new();
    private readonly Stack<List<IPoolable>> _scratchLists = new();

    // Spawned instances torn down since the spawned list was last swept of them.
    private int _spawnedTornDown;

    internal SpawnPool(SceneManager scenes, EngineLog log)
    {
        _scenes = scenes;
        _log = log;
        scenes.ActiveSceneChanged += (_, _) => DropDestroyed();
    }

    /// <summary>Objects handed out and not taken back, destroyed ones included until the pool notices.</summary>
    public int SpawnedCount
    {
        get
        {
            SweepTornDown();
            return _spawned.Count;
        }
    }

    /// <summary>Every instance the pool holds: handed out or waiting to be reused.</summary>
    public int InstanceCount => _instances.Count;

    /// <summary>Despawned instances of <paramref name="template"/> waiting to be reused.</summary>
    public int FreeCount(ObjectTemplate template) => _free.TryGetValue(template, out var free) ? free.Count : 0;

    /// <summary>Despawned instances of every template waiting to be reused.</summary>
    public int FreeCount() => _free.Values.Sum(free => free.Count);

    /// <summary>True while <paramref name="instance"/> is out of the pool.</summary>
    public bool IsSpawned(GameObject? instance)
        => instance is not null && _instances.TryGetValue(instance, out var record) && record.IsSpawned && !instance.IsDestroyed;

    /// <summary>Hands out an instance of <paramref name="template"/> under <paramref name="parent"/> (the root of the
    /// active scene when null), placed as the template places it. Null, with an error line, when there is no template
    /// or it fails to build.</summary>
    public GameObject? Spawn(ObjectTemplate? template, Transform? parent = null) => Spawn(template, parent, null);

    /// <summary>Hands out an instance of <paramref name="template"/> at the root of the active scene at a world
    /// position and rotation (a zero rotation counts as none). Null, with an error line, as above.</summary>
    public GameObject? Spawn(ObjectTemplate? template, Vector3 position, Quaternion rotation)
        => Spawn(template, null, new Placement(position, rotation));

    private GameObject? Spawn(ObjectTemplate? template, Transform? parent, Placement? placement)
    {
        if (template is null)
        {
            _log.Error("The pool was asked to spawn no template.");
            return null;
        }
        if (parent is { IsDestroyed: true })
        {
            _log.Error($"Cannot spawn '{template.Name}' under the destroyed object '{parent.GameObject.Name}'.");
            return null;
        }
        var go = TakeFree(template);
        if (go is not null)
        {
            if (!Reuse(go, template, parent)) return null;
            if (placement is { } at) go.Transform.SetLocalPositionAndRotation(at.Position, at.Rotation);
        }
        else
        {
            go = Build(template, parent, placement);
            if (go is null) return null;
        }
        _instances[go].IsSpawned = true;
        SweepTornDown();
        _spawned.Add(go);
        go.SetActive(true);
        CallPoolables(go, spawned: true);
        return go;
    }

    /// <summary>Takes <paramref name="instance"/> back. An instance already taken back or destroyed is left alone;
    /// an object the pool never spawned is destroyed, with a warning.</summary>
    public void Despawn(GameObject? instance)
    {
        if (instance is null) return;
        if (!_instances.TryGetValue(instance, out var record))
        {
            if (instance.IsDestroyed) return;
            _log.Warning($"'{instance.Name}' did not come from the pool; it is destroyed instead of despawned.");
            instance.Destroy();
            return;
        }
        if (!record.IsSpawned) return;
        // Marked first: the callbacks below may ask for the same despawn again.
        record.IsSpawned = false;
        _spawned.Remove(instance);
        if (instance.IsDestroyed)
        {
            _instances.Remove(instance);
            return;
        }
        CallPoolables(instance, spawned: false);
        instance.SetActive(false);
        if (!instance.IsDestroyed) instance.Transform.SetParent(null);
        if (instance.IsDestroyed)
        {
            _instances.Remove(instance);
            return;
        }
        FreeList(record.Template).Add(instance);
    }

    /// <summary>Lets <paramref name="instance"/> go for good: it stays as it is, despawn-all passes it by, and
    /// the pool never hands it out again (for a pooled object that becomes a run-long singleton). An object
    /// the pool does not know is left alone.</summary>
    public void Release(GameObject? instance)
    {
        if (instance is null || !_instances.Remove(instance, out var record)) return;
        if (record.IsSpawned) _spawned.Remove(instance);
        else FreeList(record.Template).Remove(instance);
    }

    /// <summary>Takes back every spawned instance, in the order they were spawned.</summary>
    public void DespawnAll()
    {
        SweepTornDown();
        // A copy: despawn callbacks despawn others (a row its buttons) and may spawn, or even empty the pool again.
        foreach (var go in _spawned.ToArray()) Despawn(go);
    }

    private GameObject? TakeFree(ObjectTemplate template)
    {
        if (!_free.TryGetValue(template, out var free)) return null;
        while (free.Count > 0)
        {
            var go = free[^1];
            free.RemoveAt(free.Count - 1);
            if (!go.IsDestroyed) return go;
            _instances.Remove(go);
        }
        return null;
    }

    private GameObject? Build(ObjectTemplate template, Transform? parent, Placement? placement)
    {
        try
        {
            var go = placement is { } at ? template.Instantiate(at.Position, at.Rotation) : template.Instantiate(parent);
            _instances.Add(go, new Instance(template));
            return go;
        }
        catch (TemplateBuildException e)
        {
            _log.Exception(e.InnerException ?? e, $"building the template '{template.Name}' for the pool");
            return null;
        }
    }

    /// <summary>Puts a despawned instance back where a new one would be: parent, scene, the template's placement.</summary>
    private bool Reuse(GameObject go, ObjectTemplate template, Transform? parent)
    {
        Transform placement;
        try
        {
            placement = template.Prototype.Transform;
        }
        catch (TemplateBuildException e)
        {
            FreeList(template).Add(go);
            _log.Exception(e.InnerException ?? e, $"building the template '{template.Name}' for the pool");
            return false;
        }
        go.Name = template.Name;
        if (parent is null) go.MoveToScene(_scenes.CreationScene);
        else go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.SetLocalPositionAndRotation(placement.LocalPosition, placement.LocalRotation);
        go.Transform.LocalScale = placement.LocalScale;
        return true;
    }

    private void CallPoolables(GameObject go, bool spawned)
    {
        var list = _scratchLists.Count > 0 ? _scratchLists.Pop() : new List<IPoolable>();
        try
        {
            go.GetComponentsInChildren(list, includeInactive: true);
            foreach (var poolable in list)
            {
                try
                {
                    if (spawned) poolable.OnSpawn();
                    else poolable.OnDespawn();
                }
                catch (Exception e)
                {
                    _log.Exception(e, $"{poolable.GetType().Name}.{(spawned ? "OnSpawn" : "OnDespawn")} on '{go.Name}'");
                }
            }
        }
        finally
        {
            list.Clear();
            _scratchLists.Push(list);
        }
    }

    private List<GameObject> FreeList(ObjectTemplate template)
    {
        if (!_free.TryGetValue(template, out var free))
        {
            free = new List<GameObject>();
            _free.Add(template, free);
        }
        return free;
    }

    /// <summary>Forgets an instance that was destroyed and torn down, out or in the pool, so that the pool does not
    /// keep it (and all it holds) reachable: a level root dropped with its pieces on it leaves nothing here.</summary>
    internal void ForgetTornDown(GameObject torn)
    {
        if (!_instances.Remove(torn, out var record)) return;
        if (record.IsSpawned) _spawnedTornDown++;
        else FreeList(record.Template).Remove(torn);
    }

    // One pass over the spawned list for a whole burst of teardowns (a level's pieces go down together).
    private void SweepTornDown()
    {
        if (_spawnedTornDown == 0) return;
        _spawned.RemoveAll(go => !_instances.ContainsKey(go));
        _spawnedTornDown = 0;
    }

    /// <summary>Forgets the instances a scene load destroyed, so they are not held on to.</summary>
    private void DropDestroyed()
    {
        foreach (var free in _free.Values)
        {
            for (var i = free.Count - 1; i >= 0; i--)
            {
                if (!free[i].IsDestroyed) continue;
                _instances.Remove(free[i]);
                free.RemoveAt(i);
            }
        }
        for (var i = _spawned.Count - 1; i >= 0; i--)
        {
            if (!_spawned[i].IsDestroyed) continue;
            _instances.Remove(_spawned[i]);
            _spawned.RemoveAt(i);
        }
    }

    private readonly record struct Placement(Vector3 Position, Quaternion Rotation);

    private sealed class Instance(ObjectTemplate template)
    {
        public ObjectTemplate Template { get; } = template;

        public bool IsSpawned { get; set; }
    }
}
