namespace Rivet.UI;

/// <summary>A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing and dragging along
/// the slider's rectangle (left is the minimum). The value is always clamped, and rounded with
/// <see cref="WholeNumbers"/>; <see cref="OnValueChanged"/> is raised only when it really changes.
/// <see cref="FillRect"/> and <see cref="HandleRect"/>, when set, follow the value through their anchors.</summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public UIEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Value = _value;
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Value = _value;
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            var old = _value;
            SetValueWithoutNotify(value);
            if (_value != old) OnValueChanged.Invoke(_value);
        }
    }

    /// <summary>The value as a fraction from minimum (0) to maximum (1).</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = float.Lerp(_min, _max, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Sets the value (clamped and rounded) and its look without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value)
    {
        if (float.IsNaN(value)) value = _min;
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        value = Math.Clamp(value, low, high);
        if (_wholeNumbers) value = MathF.Round(value);
        _value = value;
        ShowValue();
    }

    internal override bool KeepsDrag => true;

    internal override void PointerDown(in UIPointer pointer)
    {
        base.PointerDown(pointer);
        Follow(pointer);
    }

    internal override void PointerMove(in UIPointer pointer) => Follow(pointer);

    private void Follow(in UIPointer pointer)
    {
        if (!IsInteractable()) return;
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect is null) return;
        var area = rect.Rect;
        if (area.Width <= 0f) return;
        var local = pointer.Canvas.ScreenToLocal(pointer.ScreenPosition, Transform);
        NormalizedValue = (local.X - area.X) / area.Width;
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        if (FillRect is not null) FillRect.SetAnchors(new Vector2(0f, FillRect.AnchorMin.Y), new Vector2(t, FillRect.AnchorMax.Y));
        if (HandleRect is not null) HandleRect.SetAnchors(new Vector2(t, HandleRect.AnchorMin.Y), new Vector2(t, HandleRect.AnchorMax.Y));
    }
}
