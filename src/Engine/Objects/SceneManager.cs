using Rivet.Device;

namespace Rivet.Objects;

/// <summary>
/// Named scenes built from code, loaded in single mode: every object of the old scene goes, objects
/// that survive scene loads stay. A load asked for during a frame happens at the end of that frame.
/// </summary>
public sealed class SceneManager
{
    private readonly Lifecycle _lifecycle;
    private readonly EngineLog _log;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly Queue<PendingLoad> _pending = new();
    private Scene? _building;

    internal SceneManager(Lifecycle lifecycle, EngineLog log)
    {
        _lifecycle = lifecycle;
        _log = log;
        PersistentScene = new Scene("DontDestroyOnLoad", isPersistent: true) { IsLoaded = true };
        DormantScene = new Scene("Templates", isDormant: true);
        ActiveScene = new Scene(string.Empty) { IsLoaded = true };
    }

    public Scene ActiveScene { get; private set; }

    public Scene PersistentScene { get; }

    internal Scene DormantScene { get; }

    /// <summary>Raised after a load with the old and the new scene.</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>The scene new objects go into: the one being built during a load, else the active one.</summary>
    internal Scene CreationScene => _building ?? ActiveScene;

    /// <summary>Registers the builder of a scene under its name.</summary>
    public void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(builder);
        _builders[name] = builder;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene in single mode. The task completes once the new scene is active.</summary>
    public Task LoadSceneAsync(string name)
    {
        if (!_builders.ContainsKey(name))
            return Task.FromException(new ArgumentException($"No scene is registered under the name '{name}'.", nameof(name)));
        var load = new PendingLoad(name, new TaskCompletionSource());
        _pending.Enqueue(load);
        return load.Completion.Task;
    }

    /// <summary>Runs the loads asked for so far; called by the frame loop at the end of the frame.</summary>
    internal void ProcessPendingLoads()
    {
        while (_pending.TryDequeue(out var load)) Load(load);
    }

    private void Load(PendingLoad load)
    {
        var old = ActiveScene;
        old.IsLoaded = false;
        foreach (var root in old.RootObjects.ToArray()) root.Destroy();
        _lifecycle.ProcessDestroyQueue();

        var scene = new Scene(load.Name);
        _building = scene;
        try
        {
            using (_lifecycle.BeginBuild())
            {
                _builders[load.Name](scene);
            }
        }
        catch (Exception e)
        {
            _log.Exception(e, $"building the scene '{load.Name}'");
        }
        finally
        {
            _building = null;
        }
        scene.IsLoaded = true;
        ActiveScene = scene;
        try
        {
            ActiveSceneChanged?.Invoke(old, scene);
        }
        catch (Exception e)
        {
            _log.Exception(e, "a scene-changed listener");
        }
        load.Completion.TrySetResult();
    }

    internal IEnumerable<Scene> LoadedScenes()
    {
        // While a scene is built, its objects' creation callbacks look for each other in it.
        yield return _building ?? ActiveScene;
        yield return PersistentScene;
    }

    internal T? FindFirst<T>() where T : class => FirstInLoaded(static go => EnabledComponentOf<T>(go));

    internal GameObject? FindNamed(string name) => FirstInLoaded(go => go.Name == name ? go : null);

    internal GameObject? FindWithTag(string tag) => FirstInLoaded(go => go.Tag == tag ? go : null);

    /// <summary>The first answer <paramref name="answerOf"/> gives, over the active, living objects of the loaded
    /// scenes in order: each scene's roots, each object before its children.</summary>
    private T? FirstInLoaded<T>(Func<GameObject, T?> answerOf) where T : class
    {
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                var found = FirstIn(root, answerOf);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static T? FirstIn<T>(GameObject go, Func<GameObject, T?> answerOf) where T : class
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return null;
        if (answerOf(go) is { } answer) return answer;
        foreach (var child in go.Transform.Children)
        {
            var found = FirstIn(child.GameObject, answerOf);
            if (found is not null) return found;
        }
        return null;
    }

    private static T? EnabledComponentOf<T>(GameObject go) where T : class
    {
        foreach (var c in go.Components)
        {
            if (c is T match && c.Enabled && !c.IsDestroyed) return match;
        }
        return null;
    }

    internal List<GameObject> FindAllWithTag(string tag)
    {
        var results = new List<GameObject>();
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.RootObjects) CollectTag(root, tag, results);
        }
        return results;
    }

    private static void CollectTag(GameObject go, string tag, List<GameObject> results)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        if (go.Tag == tag) results.Add(go);
        foreach (var child in go.Transform.Children) CollectTag(child.GameObject, tag, results);
    }

    private sealed record PendingLoad(string Name, TaskCompletionSource Completion);
}
