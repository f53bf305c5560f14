namespace Vesko.G;

/// <summary>A part of the screen that the development toggle hides and shows ("HideUI", "ShowUI"). It
/// listens from its creation until it is destroyed, so a hidden part still hears "ShowUI".</summary>
public class ShowHideUI : EventListenerBase
{
    protected override void Awake() => StartListeners();

    protected override void OnDestroy() => StopListeners();

    protected override Dictionary<string, Action> GetListEvents() => new()
    {
        [MyKeys.Event.UI.ShowUI] = ShowUI,
        [MyKeys.Event.UI.HideUI] = HideUI,
    };

    public void ShowUI() => GameObject.SetActive(true);

    public void HideUI() => GameObject.SetActive(false);
}
