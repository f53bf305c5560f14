namespace Vesko.G;

public static partial class GameFunction
{
    public const string NoInternetText = "no internet connection";
    public const string NoVideoText = "no video ad available";

    /// <summary>The one way to a rewarded video: offline, the notice says so at <paramref name="notiPos"/> and
    /// <paramref name="getReward"/> never runs; otherwise <paramref name="getReward"/> runs when the video pays, and
    /// the notice says "no video ad available" when the ads report that none can play.</summary>
    public static void ShowReward(string placement, Action getReward, Vector2 notiPos)
    {
        if (!GameUtils.IsConnectToNetwork)
        {
            ShowNotiText(NoInternetText, new Vector3(notiPos.X, notiPos.Y, 0f));
            return;
        }
        AdvertiseManager.ShowVideoAds(placement, getReward, () => ShowNotiText(NoVideoText, new Vector3(notiPos.X, notiPos.Y, 0f)));
    }

    /// <summary>Runs <paramref name="onAction"/> at once when a level may start offline or the device is online;
    /// otherwise the no-internet popup runs it once its Retry finds a connection.</summary>
    public static void CheckConnection(Action onAction)
    {
        if (!PlayerData.PlayerRemoteData.internetRequire || GameUtils.IsConnectToNetwork) onAction();
        else PopupManager.LoadPopup<NoInternetPop>(onAction).Forget();
    }

    /// <summary>Whether the player has <paramref name="cost"/> of item <paramref name="id"/>; when not, a notice
    /// at <paramref name="btnPos"/> names the missing currency.</summary>
    public static async Task<bool> CheckEnoughCurrency(int id, int cost, Transform? btnPos)
    {
        if (PlayerInventory.CanUse(id, cost)) return true;
        if (!EngineObject.IsAlive(btnPos)) return false;
        var data = await D.GetInstance();
        if (EngineObject.IsAlive(btnPos)) ShowNotiText("not enough " + data?.GetCurrencyData(id)?.name, btnPos.Position);
        return false;
    }
}
