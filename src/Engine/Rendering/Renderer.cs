namespace Rivet.Rendering;

/// <summary>
/// Base of everything a camera draws in the world. Renderers are drawn by sorting layer, then by
/// <see cref="SortingOrder"/>, then in the order they were created, so equal orders never flicker.
/// A renderer takes part while it is enabled and its object is active.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Where it sits in the rendering system's list of its kind.</summary>
    internal int RegistrySlot { get; set; } = -1;


    private string _sortingLayerName = SortingLayers.Default;
    private int _sortingLayerValue;
    private int _sortingLayersVersion = -1;

    /// <summary>The name of the sorting layer; an unknown name draws on "Default" with an error in the log.</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            _sortingLayerName = value;
            _sortingLayersVersion = -1;
        }
    }

    /// <summary>The order within the sorting layer; higher is drawn later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Set at creation from one engine-wide counter: the tie-breaker between equal orders.</summary>
    internal long CreationIndex { get; private set; }

    internal RenderingSystem? Service { get; private set; }

    /// <summary>Whether a camera drew this renderer in the last frame built. When it changes, the object's
    /// components get "OnBecameVisible" or "OnBecameInvisible" (no receiver needed).</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The number of the last frame build in which a camera took this renderer.</summary>
    internal long SeenInBuild { get; set; }

    protected internal override void Awake()
    {
        Service = GameObject.Engine.Rendering;
        CreationIndex = Service.NextCreationIndex();
    }

    protected internal override void OnEnable() => Service?.Add(this);

    protected internal override void OnDisable()
    {
        Service?.Remove(this);
        SetVisible(false);
    }

    internal void SetVisible(bool visible)
    {
        if (IsVisible == visible) return;
        IsVisible = visible;
        GameObject.SendMessage(visible ? "OnBecameVisible" : "OnBecameInvisible", options: SendMessageOptions.DontRequireReceiver);
    }

    /// <summary>The sort key against the engine's current sorting layers.</summary>
    internal RenderSortKey SortKey(SortingLayers layers)
    {
        if (_sortingLayersVersion != layers.Version)
        {
            _sortingLayersVersion = layers.Version;
            _sortingLayerValue = layers.ValueOf(_sortingLayerName);
            if (_sortingLayerValue < 0)
            {
                GameObject.Engine.Log.Error($"'{Name}' asks for the sorting layer '{_sortingLayerName}', which does not exist; it draws on \"{SortingLayers.Default}\".");
                _sortingLayerValue = layers.ValueOf(SortingLayers.Default);
            }
        }
        return new RenderSortKey(_sortingLayerValue, SortingOrder, CreationIndex);
    }

    /// <summary>The world-space box around what this renderer draws; false when it draws nothing now.</summary>
    internal abstract bool TryGetWorldBounds(out Vector2 min, out Vector2 max);

    /// <summary>Adds this renderer's quads with the given stencil test.</summary>
    internal abstract void AddQuads(DrawList list, StencilMode stencil, byte stencilRef);

    /// <summary>How masks act on this renderer; particles and other renderers ignore them.</summary>
    internal virtual SpriteMaskInteraction MaskMode => SpriteMaskInteraction.None;
}
