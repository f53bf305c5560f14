using Vesko.G;

/// <summary>
/// Base of every modal screen. A popup is made from the template stored under its class name, opened with
/// <see cref="PopupManager.LoadPopup{T}"/>, and after it closes waits hidden for its next use unless
/// <see cref="destroyOnHide"/> is set. <see cref="OnShow"/> and <see cref="OnHide"/> arrive when the window's
/// open and close transitions have ended.
/// </summary>
public abstract class Popup : EventListenerBase, IPopup
{
    /// <summary>Destroy the instance when its close transition has ended, instead of keeping it for reuse.</summary>
    public bool destroyOnHide;

    /// <summary>Hold the game's time scale at 0 while this popup is open.</summary>
    public bool isPauseOnShow;

    /// <summary>Bring the medium rectangle in the banner's place once open and the banner back once closed; the
    /// template stands the card above the rectangle's band.</summary>
    public bool aboveAds;

    public ButtonUI? btnClose;

    public Action onHide = static () => { };

    // Set when the popup opens while its close transition is still playing: that close no longer stands.
    private bool _closing;
    private bool _openedWhileClosing;

    /// <summary>A popup listens to no bus event.</summary>
    protected override Dictionary<string, Action> GetListEvents() => new();

    /// <summary>Called once per instance, before its first <see cref="Show"/>: wires the close button and the window relay.</summary>
    public virtual void Init()
    {
        if (btnClose is not null) btnClose.onClick = OnClickClose;
        SendMessage(nameof(IPopCustom.SetOnAction), nameof(OnShow), SendMessageOptions.DontRequireReceiver);
        SendMessage(nameof(IPopCustom.SetOffAction), nameof(OnHide), SendMessageOptions.DontRequireReceiver);
    }

    /// <summary>Activates the popup and opens its window; each popup class reads its own <paramref name="objects"/>.</summary>
    public virtual void Show(object[] objects)
    {
        _openedWhileClosing = _closing;
        _closing = false;
        GameObject.SetActive(true);
        SendMessage("TurnOn", null, SendMessageOptions.DontRequireReceiver);
    }

    public virtual void OnShow()
    {
        if (aboveAds) GameFunction.ShowMrec();
    }

    /// <summary>Closes the top popup, which is this one only while it is on top.</summary>
    public virtual void OnClickClose() => PopupManager.UnloadPopup();

    public virtual void Hide()
    {
        _closing = true;
        _openedWhileClosing = false;
        SendMessage("TurnOff", null, SendMessageOptions.DontRequireReceiver);
    }

    /// <summary>Deactivates the popup, or destroys it 0.1 s later with <see cref="destroyOnHide"/>, then calls <see cref="onHide"/>
    /// and gives the banner back (with <see cref="aboveAds"/>, when <see cref="GivesBannerBackOnHide"/>), then the
    /// music (with <see cref="RestartsMusicOnHide"/>).
    /// A popup opened again while it was closing stays as it is: the close it answers was undone.</summary>
    public virtual void OnHide()
    {
        _closing = false;
        if (_openedWhileClosing) _openedWhileClosing = false;
        else if (destroyOnHide) DestroySoon().Forget();
        else GameObject.SetActive(false);
        onHide();
        if (aboveAds && GivesBannerBackOnHide()) GameFunction.HideMrec();
        if (RestartsMusicOnHide) SoundController.PlayBackgroundMusic();
    }

    /// <summary>Whether the background music starts again once the popup has closed: a popup that stopped it
    /// for its own sound says so.</summary>
    protected virtual bool RestartsMusicOnHide => false;

    /// <summary>Whether the end of the close transition is the moment the banner comes back.</summary>
    protected virtual bool GivesBannerBackOnHide() => true;

    /// <summary>Where <paramref name="button"/> stands on the screen's plane, for the notice a reward may show there;
    /// the world's origin without one.</summary>
    protected static Vector2 PositionOf(ButtonUI? button)
    {
        var at = button?.Transform.Position ?? Vector3.Zero;
        return new Vector2(at.X, at.Y);
    }

    private async Task DestroySoon()
    {
        await Wait.DelayUnscaled(100);
        EngineObject.Destroy(GameObject);
    }
}
