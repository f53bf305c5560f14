using Vesko.G;

/// <summary>
/// The game's screen button: a click starts the click sound, then runs <see cref="onClick"/>, then the one-time
/// handler, which is then cleared. The platform button's click reaches it as the message "ButtonClick".
/// </summary>
public class ButtonUI : Component
{
    protected static readonly Action DoNothing = static () => { };

    public readonly string ACTION_BUTTON_CLICK = "ButtonClick";

    public Action onClick = DoNothing;

    public Action onClickOneTime = DoNothing;

    private Button? _button;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(() => SendMessage(ACTION_BUTTON_CLICK, null, SendMessageOptions.DontRequireReceiver));
    }

    protected virtual void ButtonClick()
    {
        SoundController.PlayAudio(MyKeys.Sounds.ClickButton, isLoop: false, isUnique: true, group: SoundController.GroupSoundFx).Forget();
        onClick();
        var oneTime = onClickOneTime;
        oneTime();
        onClickOneTime = DoNothing;
    }

    public virtual void SetInteractable(bool interactable)
    {
        if (_button is not null) _button.Interactable = interactable;
    }

    public virtual bool IsInteractable() => _button?.Interactable ?? false;

    public void SetListener(Action handler) => onClick = handler;

    public void SetListenerOneTime(Action handler) => onClickOneTime = handler;

    public Button? GetButton() => _button;
}
