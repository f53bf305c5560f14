namespace Rivet.UI;

/// <summary>
/// An on/off switch. A click flips it; <see cref="Toggle"/>, <see cref="TurnOn"/> and <see cref="TurnOff"/> do the
/// same without a click (they are also the receivers of the messages of those names, which is why the class is
/// not itself called Toggle). Every change of state raises <see cref="OnValueChanged"/> and then <see cref="OnOn"/>
/// or <see cref="OnOff"/>; asking for the state it already has raises nothing. <see cref="Checkmark"/>, when set,
/// is shown only while on.
/// </summary>
public sealed class UIToggle : Selectable
{
    private bool _isOn;
    private Graphic? _checkmark;

    public UIEvent OnOn { get; } = new();

    public UIEvent OnOff { get; } = new();

    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
            (value ? OnOn : OnOff).Invoke();
        }
    }

    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowState();
        }
    }

    /// <summary>Sets the state and its look without raising any event.</summary>
    public void SetIsOnWithoutNotify(bool isOn)
    {
        _isOn = isOn;
        ShowState();
    }

    public void Toggle() => IsOn = !_isOn;

    public void TurnOn() => IsOn = true;

    public void TurnOff() => IsOn = false;

    private protected override void Clicked() => Toggle();

    private void ShowState()
    {
        if (_checkmark is not null) _checkmark.Enabled = _isOn;
    }
}
