namespace Rivet.Rendering.Selection;

/// <summary>
/// Makes its object selectable by a tap in the world. A tap on it raises <see cref="Selected"/> (again on
/// each tap, even while it is already selected); the object selected before raises <see cref="Deselected"/>.
/// Handlers run on the main thread during the input step of the frame.
/// </summary>
public sealed class TouchSelectable : Component
{
    private WorldTouchSelection? _selection;

    public bool IsSelected { get; internal set; }

    public event Action<TouchSelectable>? Selected;

    public event Action<TouchSelectable>? Deselected;

    /// <summary>The tie-breaker between equally sorted objects: the latest created is on top.</summary>
    internal long CreationIndex { get; private set; }

    protected internal override void Awake()
    {
        _selection = GameObject.Engine.TouchSelection;
        CreationIndex = GameObject.Engine.Rendering.NextCreationIndex();
    }

    protected internal override void OnEnable() => _selection?.Add(this);

    protected internal override void OnDisable() => _selection?.Remove(this);

    internal void RaiseSelected() => Selected?.Invoke(this);

    internal void RaiseDeselected() => Deselected?.Invoke(this);
}
