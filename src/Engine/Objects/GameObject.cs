using Rivet.Hosting;

namespace Rivet.Objects;

/// <summary>
/// An object of a scene: a name, a tag, a physics layer, an active flag, a <see cref="Transform"/>
/// and a list of components. New objects go into the scene being built, else the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private string _name;
    private int _layer;

    /// <summary>Creates an active object at the root of the current scene of the running engine.</summary>
    public GameObject(string name = "GameObject")
        : this(GameEngine.Current, name)
    {
    }

    internal GameObject(GameEngine engine, string name, Scene? scene = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        Engine = engine;
        _name = name;
        Scene = scene ?? engine.Scenes.CreationScene;
        Transform = new Transform();
        Transform.Attach(this);
        Transform.Awoken = true;
        _components.Add(Transform);
        Scene.AddRoot(this);
        ActiveInHierarchy = !Scene.IsDormant;
    }

    internal GameEngine Engine { get; }

    /// <summary>Where the object sits among its scene's roots.</summary>
    internal int RootSlot { get; set; } = -1;

    public override string Name
    {
        get => _name;
        set => _name = value ?? throw new ArgumentNullException(nameof(value));
    }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>The physics layer, 0 to 31. Moving to a layer that does not exist is refused with an error.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= Layers.Count)
            {
                Engine.Log.Error($"Layer {value} does not exist; '{Name}' stays on layer {_layer}.");
                return;
            }
            if (_layer == value) return;
            _layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised after <see cref="Layer"/> changes, for the services that index objects by layer.</summary>
    public event Action<GameObject>? LayerChanged;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when the object and all its ancestors are active (and it lives in a loaded scene).</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>True once the object survives scene loads.</summary>
    public bool SurvivesSceneLoads => Scene.IsPersistent;

    // The list itself, not an interface over it, so that a foreach over it allocates no enumerator.
    internal List<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        Engine.Lifecycle.HierarchyActivationChanged(this, wasActive);
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Adds a component; its creation callback runs at once (see <see cref="Component"/>).</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to the destroyed object '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        Engine.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) results.Add(match);
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !Scene.IsDormant) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !Scene.IsDormant) return;
        GetComponents(results);
        foreach (var child in Transform.Children) child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Calls the method named <paramref name="methodName"/> on every component of this object
    /// that has one (taking no argument, or one argument that <paramref name="argument"/> fits).</summary>
    public void SendMessage(string methodName, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
        => Engine.Messages.Send(this, methodName, argument, options);

    /// <summary>Keeps this root object (and its children) across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (Transform.Parent is not null)
        {
            Engine.Log.Warning($"Only root objects survive scene loads; '{Name}' has a parent and stays in its scene.");
            return;
        }
        MoveToScene(Engine.Scenes.PersistentScene);
    }

    internal void MoveToScene(Scene scene)
    {
        if (ReferenceEquals(scene, Scene)) return;
        if (Transform.Parent is null)
        {
            Scene.RemoveRoot(this);
            scene.AddRoot(this);
        }
        SetSceneRecursive(scene);
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.SetSceneRecursive(scene);
    }

    internal void RemoveComponentForTeardown(Component component) => _components.Remove(component);

    internal void Destroy()
    {
        if (IsDestroyed) return;
        MarkDestroyedRecursive();
        Engine.Lifecycle.QueueDestroy(this);
    }

    private void MarkDestroyedRecursive()
    {
        IsDestroyed = true;
        foreach (var c in _components) c.IsDestroyed = true;
        foreach (var child in Transform.Children) child.GameObject.MarkDestroyedRecursive();
    }

    /// <summary>The first active object named <paramref name="name"/> among the loaded scenes, at any depth;
    /// parents are searched before their children.</summary>
    public static GameObject? Find(string name) => GameEngine.Current.Scenes.FindNamed(name);

    /// <summary>Finds the first active object with the tag among the loaded scenes.</summary>
    public static GameObject? FindWithTag(string tag) => GameEngine.Current.Scenes.FindWithTag(tag);

    /// <summary>Every active object with the tag among the loaded scenes.</summary>
    public static List<GameObject> FindGameObjectsWithTag(string tag) => GameEngine.Current.Scenes.FindAllWithTag(tag);

    /// <summary>The first active and enabled component of type T among the loaded scenes.</summary>
    public static T? FindFirstObjectByType<T>() where T : class => GameEngine.Current.Scenes.FindFirst<T>();
}
