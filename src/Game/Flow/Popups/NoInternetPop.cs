namespace Vesko.G;

/// <summary>
/// Stands in front of a level that needs a connection while the device is offline. Retry does nothing until
/// the device is online; then it closes the popup and runs the action it was last shown with. Its close
/// button gives the level up: the popup closes without the action and the player goes back to the chooser.
/// </summary>
public class NoInternetPop : Popup
{
    private static readonly Action Nothing = static () => { };

    public ButtonUI? btnRetry;

    public Action onAction = Nothing;

    public override void Init()
    {
        base.Init();
        if (btnRetry is not null) btnRetry.onClick = OnRetry;
        if (btnClose is not null) btnClose.onClick = OnGiveUp;
    }

    public override void Show(object[] objects)
    {
        base.Show(objects);
        if (objects.Length > 0 && objects[0] is Action action) onAction = action;
    }

    public void OnRetry()
    {
        if (!GameUtils.IsConnectToNetwork) return;
        OnClickClose();
        onAction();
    }

    public void OnGiveUp()
    {
        OnClickClose();
        SceneSwitcher.SwitchScene(MyKeys.Scene.SelectLevel, unloadAllPop: true).Forget();
    }
}
