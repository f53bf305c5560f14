namespace Vesko.G;

/// <summary>
/// The popup after a won level: it records the level as won as soon as it shows, throws confetti from its
/// anchors, and its next button plays the next level (after the level that opens the event track, the
/// event track's first level).
/// </summary>
public class WinPop : Popup
{
    public const string ClearedText = "Every plate is down.";
    public const string SkippedText = "Skipped! The next board is waiting.";

    public ButtonUI? btnNext;

    /// <summary>The line under the praise: how the level ended.</summary>
    public Label? txtHint;

    /// <summary>Where the confetti bursts, in order.</summary>
    public List<Transform> confettiPos = new();

    public override void Init()
    {
        base.Init();
        if (btnNext is not null) btnNext.onClick = OnNext;
    }

    public override void Show(object[] objects)
    {
        base.Show(objects);
        // The skip booster wins a level whose plates are still up.
        if (txtHint is not null) txtHint.Text = LevelController.Instance is { targetCount: > 0 } ? SkippedText : ClearedText;
        if (!TryGetPlayedLevel(out var level)) return;

        var info = PlayerData.PlayerInfo;
        if (PlayerData.PlayerDataTemp.levelMode == 0 && info.levelPassed < level)
        {
            info.levelPassed = level;
            info.Save();
            new EventLevelStartFirst().Post();
            new KELPEventCheckPoint().Post();
        }
        else if (PlayerData.PlayerDataTemp.levelMode == 1 && info.levelPassedEvent < level)
        {
            info.levelPassedEvent = level;
            info.Save();
            new EventLevelStartFirst().Post();
        }
        OnWin();
    }

    /// <summary>It stopped the music for its own sound.</summary>
    protected override bool RestartsMusicOnHide => true;

    public virtual void OnWin()
    {
        foreach (var anchor in confettiPos)
        {
            if (EngineObject.IsAlive(anchor)) EffectController.ShowEffect(MyKeys.Vfxs.WinConfetti, anchor).Forget();
        }
    }

    protected void OnNext()
    {
        var temp = PlayerData.PlayerDataTemp;
        if (temp.levelMode == 0 && temp.levelCurrent == PlayerData.PlayerRemoteData.unlock_event_level)
        {
            temp.levelMode = 1;
            GameFunction.PlayLevel(1, false);
            return;
        }
        var played = TryGetPlayedLevel(out var level) ? level : temp.levelCurrent;
        GameFunction.PlayLevel(played + 1, false);
    }

    /// <summary>The number of the level just played, as <see cref="GameFunction.PlayLevel"/> left it on the bus.</summary>
    protected static bool TryGetPlayedLevel(out int level)
    {
        if (EventBus.GetData(MyKeys.Event.Game.PlayGame) is int played)
        {
            level = played;
            return true;
        }
        level = 0;
        return false;
    }
}
