using Rivet.Hosting;

namespace Rivet.Objects;

/// <summary>
/// A template is a builder of an object tree. Instantiating runs the builder again on a fresh object;
/// the creation callbacks of the new tree run once the whole tree exists. <see cref="Prototype"/> is one
/// built copy kept dormant (no callbacks, never found) for reading the template's own settings.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Action<GameObject> _build;
    private GameObject? _prototype;

    public ObjectTemplate(string name, Action<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    /// <summary>The template's own built copy, which never runs.</summary>
    public GameObject Prototype
    {
        get
        {
            if (_prototype is { IsDestroyed: false }) return _prototype;
            var engine = GameEngine.Current;
            _prototype = new GameObject(engine, Name, engine.Scenes.DormantScene);
            using (engine.Lifecycle.BeginBuild())
            {
                Build(_prototype);
            }
            return _prototype;
        }
    }

    /// <summary>Builds a new instance under <paramref name="parent"/>, its local placement as the builder set it.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var engine = GameEngine.Current;
        var go = new GameObject(engine, Name, parent?.GameObject.Scene);
        using (engine.Lifecycle.BeginBuild())
        {
            if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
            Build(go);
        }
        return go;
    }

    /// <summary>Builds a new root instance at a world position and rotation.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation)
    {
        var engine = GameEngine.Current;
        var go = new GameObject(engine, Name);
        using (engine.Lifecycle.BeginBuild())
        {
            Build(go);
            go.Transform.SetLocalPositionAndRotation(position, rotation);
        }
        return go;
    }

    private void Build(GameObject go)
    {
        try
        {
            _build(go);
        }
        catch (Exception e)
        {
            go.Destroy();
            throw new TemplateBuildException(Name, e);
        }
    }
}
