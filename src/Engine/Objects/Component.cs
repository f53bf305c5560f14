namespace Rivet.Objects;

/// <summary>
/// A piece of behaviour attached to a <see cref="GameObject"/>.
/// Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/> runs at once when the component is added (for an object built from a
/// template, once the whole tree of the template exists), even on an inactive object.</item>
/// <item><see cref="OnEnable"/> runs when the component is enabled and its object is active in the
/// hierarchy; a component added to an inactive object is enabled only when the object becomes active.</item>
/// <item><see cref="Start"/> runs once, at the update step of the frame after it was first enabled.</item>
/// <item><see cref="OnDisable"/> runs when the component or its object is switched off, and before destruction.</item>
/// <item><see cref="OnDestroy"/> runs at the end of the frame in which the component or its object was destroyed.</item>
/// </list>
/// An exception thrown by a callback goes to the engine log; the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    internal bool Awoken { get; set; }
    internal bool Live { get; set; }
    internal bool Started { get; set; }

    /// <summary>Where a per-frame component sits in the frame loop's list of updatables.</summary>
    internal int UpdateSlot { get; set; } = -1;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    /// <summary>Whether the component takes part in the lifecycle while its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is null || IsDestroyed) return;
            _gameObject.Engine.Lifecycle.Refresh(this);
        }
    }

    /// <summary>True while the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    public string Tag => GameObject.Tag;

    internal void Attach(GameObject owner) => _gameObject = owner;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public void SendMessage(string methodName, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
        => GameObject.SendMessage(methodName, argument, options);

    internal void Destroy()
    {
        if (IsDestroyed || _gameObject is null) return;
        if (this is Transform)
        {
            _gameObject.Engine.Log.Error($"Destroying the transform of '{_gameObject.Name}' is not allowed; destroy the object instead.");
            return;
        }
        IsDestroyed = true;
        _gameObject.Engine.Lifecycle.QueueDestroy(this);
    }
}
