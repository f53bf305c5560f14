namespace Rivet.UI;

/// <summary>
/// An on/off switch. A click flips it; <see cref="Toggle"/>, <see cref="TurnOn"/> and <see cref="TurnOff"/> do the
/// same without a click (they are also the receivers of the messages of those names, which is why the class is
/// not itself called Toggle). Every change of state raises <see cref="OnValueChanged"/> and then <see cref="OnOn"/>
/// or <see cref="OnOff"/>; asking for the state it already has raises nothing. <see cref="Checkmark"/>, when set,
/// is shown only while on. In a <see cref="UIToggleGroup"/>, turning on turns the others off first.
/// </summary>
public sealed class UIToggle : Selectable
{
    private bool _isOn;
    private Graphic? _checkmark;
    private UIToggleGroup? _group;

    public UIEvent OnOn { get; } = new();

    public UIEvent OnOff { get; } = new();

    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value || (!value && _group is not null && !_group.MaySwitchOff(this))) return;
            _isOn = value;
            ShowState();
            if (value) _group?.TurnOthersOff(this, notify: true);
            Notify();
        }
    }

    public UIToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            value?.Add(this);
            if (_isOn) value?.TurnOthersOff(this, notify: false);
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
        if (isOn) _group?.TurnOthersOff(this, notify: false);
    }

    /// <summary>The group turns this one off because another came on.</summary>
    internal void SwitchOffForGroup()
    {
        _isOn = false;
        ShowState();
        Notify();
    }

    public void Toggle() => IsOn = !_isOn;

    public void TurnOn() => IsOn = true;

    public void TurnOff() => IsOn = false;

    private protected override void Clicked() => Toggle();

    protected internal override void OnDestroy() => _group?.Remove(this);

    private void Notify()
    {
        OnValueChanged.Invoke(_isOn);
        (_isOn ? OnOn : OnOff).Invoke();
    }

    private void ShowState()
    {
        if (_checkmark is not null) _checkmark.Enabled = _isOn;
    }
}
