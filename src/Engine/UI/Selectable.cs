using Rivet.Rendering;

namespace Rivet.UI;

/// <summary>
/// Base of the widgets a tap works: it takes the press of the graphics on its object and below (unless a
/// nearer one does), reacts only while interactable (its own flag and every <see cref="CanvasGroup"/> above),
/// and shows normal, pressed and disabled looks by tinting <see cref="TargetGraphic"/>.
/// </summary>
public abstract class Selectable : Component
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;

    private protected Selectable()
    {
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic tinted for the looks; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ??= GetComponent<Graphic>();
        set
        {
            if (_targetGraphic is not null) _targetGraphic.Tint = Color.White;
            _targetGraphic = value;
            RefreshTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    internal bool IsPressed { get; private set; }

    /// <summary>True when a tap would work it now.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowInteraction(Transform);

    /// <summary>A widget that follows the pointer itself (a slider) keeps it even when a scroll list above would drag.</summary>
    internal virtual bool KeepsDrag => false;

    protected internal override void OnEnable() => RefreshTint();

    internal virtual void PointerDown(in UIPointer pointer)
    {
        IsPressed = true;
        RefreshTint();
    }

    internal virtual void PointerMove(in UIPointer pointer)
    {
    }

    /// <summary>The press ends; <paramref name="inside"/> when the pointer is still over this widget.</summary>
    internal void PointerUp(in UIPointer pointer, bool inside)
    {
        IsPressed = false;
        RefreshTint();
        if (inside && IsInteractable()) Clicked();
    }

    /// <summary>A drag took the pointer over; no click follows.</summary>
    internal void PressCancelled()
    {
        IsPressed = false;
        RefreshTint();
    }

    private protected virtual void Clicked()
    {
    }

    private void RefreshTint()
    {
        var graphic = TargetGraphic;
        if (graphic is null) return;
        graphic.Tint = !_interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
