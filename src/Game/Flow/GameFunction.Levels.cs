namespace Vesko.G;

public static partial class GameFunction
{
    private const int WinPauseMs = 1000;

    /// <summary>True from the first <see cref="ShowWin"/> of a level until the next <see cref="PlayLevel"/>:
    /// the countdown's losing tick and the extra time leave a won level alone.</summary>
    public static bool IsLevelWon { get; private set; }

    /// <summary>Starts <paramref name="level"/> of the track <see cref="PlayerDataTemp.levelMode"/> holds (callers
    /// set the track first): records the start, leaves the number for the play scene's controller and switches
    /// to the play scene behind the loading popup, which the level closes once it has started.</summary>
    public static void PlayLevel(int level, bool bossLevel)
    {
        var info = PlayerData.PlayerInfo;
        if (info.highestLevelPlayed < level)
        {
            info.highestLevelPlayed = level;
            info.Save();
        }
        info.playedCount = FunctionCommon.AddWithoutWrap(info.playedCount, 1);
        info.Save();

        var temp = PlayerData.PlayerDataTemp;
        temp.levelCurrent = level;
        temp.bossLevel = bossLevel;
        IsLevelWon = false;
        EventBus.SetData(MyKeys.Event.Game.PlayGame, level);
        SceneSwitcher.SwitchScene(MyKeys.Scene.GamePlay, unloadAllPop: false).Forget();
        new EventLevelStart().Post();
        new KELPEventLevelStart().Post();
    }

    /// <summary>The sequence after a won level: the countdown stops, the interstitial is asked for, the jingle and
    /// the win effect, a second's pause, then the boss offer alone when the next level has a boss version, else
    /// the new-skin offer on a skin-unlock level with a skin left to offer, the rating prompt on the rating level
    /// and last the win popup of the track, each once the one before it is gone. It runs once per level
    /// start: a second call (a skip tapped twice, a skip as the last plate falls) does nothing.</summary>
    public static void ShowWin()
    {
        if (IsLevelWon) return;
        IsLevelWon = true;
        RunWinSequence().Forget();
    }

    private static async Task RunWinSequence()
    {
        LevelController.Instance?.PauseTime();
        var temp = PlayerData.PlayerDataTemp;
        // Most levels have no boss version: the catalogue is asked, not loaded from, so no missing key is logged.
        var hasBoss = Catalogue.HasKey(MyKeys.Datas.LevelDataBoss(temp.levelCurrent + 1));
        await ActiveWin();

        if (hasBoss)
        {
            PopupManager.LoadPopup<BossLevelPop>().Forget();
            return;
        }
        if (IsSkinUnlockLevel(temp) && (await D.GetInstance())?.GetRandomSkinLock() is > 0 and var skin)
        {
            var offer = await PopupManager.LoadPopup<NewItemPop>(skin);
            if (offer is not null)
            {
                offer.onHide = () => ClosingStep().Forget();
                return;
            }
        }
        ClosingStep().Forget();
    }

    private static bool IsSkinUnlockLevel(PlayerDataTemp temp)
    {
        var remote = PlayerData.PlayerRemoteData;
        return temp.levelMode == 0 ? remote.lstUnlockScrewLevel.Contains(temp.levelCurrent) : remote.lstUnlockBoardEventLevel.Contains(temp.levelCurrent);
    }

    private static async Task ActiveWin()
    {
        new EventLevelWin().Post();
        new KELPEventLevelComplete { timeplayed = LevelController.timePlayed }.Post();
        AdvertiseManager.ShowInterstitial("Win");
        SoundController.StopAllSources();
        SoundController.PlayAudio(MyKeys.Sounds.Win, isLoop: false, isUnique: true, group: SoundController.GroupSoundFx).Forget();
        (await D.GetInstance())?.ShowEffectWin();
        await Wait.DelayUnscaled(WinPauseMs);
    }

    /// <summary>The rating prompt on the rating level, then, once it is gone, the win popup of the track.</summary>
    private static async Task ClosingStep()
    {
        if (PlayerData.PlayerRemoteData.rate == PlayerData.PlayerDataTemp.levelCurrent) await PopupManager.LoadPopup<RatePop>();
        await Wait.Until(() => !PopupManager.IsShowing<RatePop>());
        if (PlayerData.PlayerDataTemp.levelMode == 1) PopupManager.LoadPopup<WinEventPop>().Forget();
        else PopupManager.LoadPopup<WinPop>().Forget();
    }

    [ResetForNewRun]
    private static void ResetForNewRun() => IsLevelWon = false;
}
