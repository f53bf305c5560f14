/// <summary>
/// An on/off button: a click runs the button steps, then flips the platform toggle, whose on and off events
/// come back as "ToggleOn" and "ToggleOff" and reach <see cref="onToggle"/>. The events are relayed only from
/// the toggle's first frame on.
/// </summary>
public class ToggleUI : ButtonUI
{
    private static readonly Action<bool> DoNothingWith = static _ => { };

    public Action<bool> onToggle = DoNothingWith;

    private UIToggle? _toggle;

    protected override void Start()
    {
        _toggle = GetComponent<UIToggle>();
        if (_toggle is null) return;
        _toggle.OnOn.AddListener(() => SendMessage(nameof(ToggleOn), null, SendMessageOptions.DontRequireReceiver));
        _toggle.OnOff.AddListener(() => SendMessage(nameof(ToggleOff), null, SendMessageOptions.DontRequireReceiver));
    }

    protected override void ButtonClick()
    {
        base.ButtonClick();
        SendMessage("Toggle", null, SendMessageOptions.DontRequireReceiver);
    }

    private void ToggleOn() => onToggle(true);

    private void ToggleOff() => onToggle(false);

    public void SetListener(Action<bool> handler) => onToggle = handler;

    /// <summary>Turns the toggle on without a click, the click sound or <see cref="ButtonUI.onClick"/>.</summary>
    public void TriggerOn() => SendMessage("TurnOn", null, SendMessageOptions.DontRequireReceiver);

    public void TriggerOff() => SendMessage("TurnOff", null, SendMessageOptions.DontRequireReceiver);
}
