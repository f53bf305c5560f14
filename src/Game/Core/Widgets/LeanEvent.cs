using Rivet.Rendering.Selection;

/// <summary>Relays the touch selection of its object as the messages "OnActionSelected" and "OnActionDeselected".</summary>
public class LeanEvent : Component
{
    private TouchSelectable? _selectable;

    protected override void Awake()
    {
        _selectable = GetComponent<TouchSelectable>();
        if (_selectable is null) return;
        _selectable.Selected += _ => SendMessage(nameof(IEventSelect.OnActionSelected), null, SendMessageOptions.DontRequireReceiver);
        _selectable.Deselected += _ => SendMessage(nameof(IEventSelect.OnActionDeselected), null, SendMessageOptions.DontRequireReceiver);
    }
}
