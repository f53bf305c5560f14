using Rivet.UI.Scrolling;

namespace Vesko.G;

/// <summary>
/// The level chooser: a scrolling list of rows of five level buttons on the normal track or the event
/// track, opened at the row of the first level not yet won. The event track opens once enough normal
/// levels are won; until then its toggle says at which level.
/// </summary>
public class UIChooseLevel : Component
{
    public const int ButtonsPerRow = 5;
    public const int NormalRows = 100;
    public const string UnlockFormat = "Unlock at level {0}";

    public RecyclingScrollList? scroll;
    public ToggleUI? tgNormal;
    public ToggleUI? tgEvent;

    protected override void Start()
    {
        tgNormal?.SetInteractable(false);
        tgEvent?.SetInteractable(PlayerData.PlayerInfo.levelPassed >= PlayerData.PlayerRemoteData.unlock_event_level);
        SinglePrivaton<ResourceController>.Instance.AddQueue(SetUp);
    }

    private async Task SetUp(D? data)
    {
        if (scroll is null) return;
        await Wait.Until(() => !EngineObject.IsAlive(scroll) || scroll.IsTemplateLoaded);
        if (!EngineObject.IsAlive(scroll)) return;
        InitLevelNormal();
        GameFunction.ShowMrec();
        if (tgNormal is not null)
        {
            tgNormal.SetInteractable(true);
            tgNormal.onClick = InitLevelNormal;
        }
        if (tgEvent is not null) tgEvent.onClick = InitLevelEvent;
    }

    public void InitLevelNormal()
    {
        if (scroll is null) return;
        scroll.ClearCells();
        scroll.TotalCount = NormalRows;
        PlayerData.PlayerDataTemp.levelMode = 0;
        scroll.RefillCells(PlayerData.PlayerInfo.levelPassed / ButtonsPerRow);
    }

    public void InitLevelEvent()
    {
        var unlock = PlayerData.PlayerRemoteData.unlock_event_level;
        if (PlayerData.PlayerInfo.levelPassed >= unlock)
        {
            if (scroll is null) return;
            scroll.ClearCells();
            scroll.TotalCount = DLevelData.totalLevelEventCount / ButtonsPerRow + 1;
            PlayerData.PlayerDataTemp.levelMode = 1;
            scroll.RefillCells(PlayerData.PlayerInfo.levelPassedEvent / ButtonsPerRow);
            return;
        }
        GameFunction.ShowNotiText(string.Format(System.Globalization.CultureInfo.InvariantCulture, UnlockFormat, unlock), tgEvent?.Transform.Position ?? default);
        TurnNormalBackOn().Forget();
    }

    // The tapped event toggle flips itself on after this click handler has run, so the normal one is turned
    // back on a frame later, or the event toggle would stay on over the normal track.
    private async Task TurnNormalBackOn()
    {
        await Wait.NextFrame();
        if (EngineObject.IsAlive(tgNormal)) tgNormal.SendMessage("TurnOn", null, SendMessageOptions.RequireReceiver);
    }

    /// <summary>Empties the list; the chooser does it itself when it goes.</summary>
    public void ClearLevel() => scroll?.ClearCells();

    protected override void OnDestroy()
    {
        if (EngineObject.IsAlive(scroll)) ClearLevel();
    }
}
