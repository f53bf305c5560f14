using System.Globalization;

namespace Vesko.G;

/// <summary>
/// The popup of a level whose time ran out. On a normal level the player may skip it for a video; on a boss
/// level, buy extra time for a video or play the level's normal version. Its close button gives the level up
/// and takes the player to the level chooser: a level whose time ran out is never played on.
/// </summary>
public class LosePop : Popup
{
    public const string ExtendTimeFormat = "Extends {0}s";

    public ButtonUI? btnSkip;
    public ButtonUI? btnNormal;
    public ButtonUI? btnTime;
    public Label? txtTime;

    public override void Init()
    {
        base.Init();
        if (btnClose is not null) btnClose.onClick = OnGiveUp;
        if (btnSkip is not null) btnSkip.onClick = OnSkip;
        if (btnNormal is not null) btnNormal.onClick = OnNormal;
        if (btnTime is not null) btnTime.onClick = OnTime;
    }

    public override void Show(object[] objects) => ShowChoices(objects).Forget();

    private async Task ShowChoices(object[] objects)
    {
        base.Show(objects);
        var boss = PlayerData.PlayerDataTemp.bossLevel;
        btnSkip?.GameObject.SetActive(!boss);
        btnNormal?.GameObject.SetActive(boss);
        AdvertiseManager.ShowInterstitial("Lose");
        SoundController.StopAllSources();
        SoundController.PlayAudio(MyKeys.Sounds.Lose, isLoop: false, isUnique: true, group: SoundController.GroupSoundFx).Forget();
        btnTime?.GameObject.SetActive(boss);
        if (boss && txtTime is not null)
            txtTime.Text = string.Format(CultureInfo.InvariantCulture, ExtendTimeFormat, PlayerData.PlayerRemoteData.booster_time);
        new EventLevelLose().Post();
        new KELPEventLevelFail().Post();
        (await D.GetInstance())?.ShowEffectLose();
    }

    /// <summary>It stopped the music for its own sound.</summary>
    protected override bool RestartsMusicOnHide => true;

    private void OnTime() => GameFunction.ShowReward("Continue", () =>
    {
        EventBus.Emit(MyKeys.Event.Game.BoosterTime);
        new EventBoosterTime().Post();
        OnClickClose();
    }, PositionOf(btnTime));

    private void OnSkip() => GameFunction.ShowReward("Lose Skip", () =>
    {
        var temp = PlayerData.PlayerDataTemp;
        var info = PlayerData.PlayerInfo;
        if (temp.levelMode == 1)
        {
            if (info.levelPassedEvent < temp.levelCurrent) info.levelPassedEvent = temp.levelCurrent;
        }
        else if (info.levelPassed < temp.levelCurrent)
        {
            info.levelPassed = temp.levelCurrent;
        }
        info.Save();
        GameFunction.PlayLevel(temp.levelCurrent + 1, false);
    }, PositionOf(btnSkip));

    private void OnGiveUp() => GiveUp().Forget();

    // The popup's close brings the banner back; the chooser then swaps it for the medium rectangle, so the
    // switch waits until the popup has closed.
    private async Task GiveUp()
    {
        OnClickClose();
        await Wait.Until(() => !GameObject.ActiveSelf);
        await SceneSwitcher.SwitchScene(MyKeys.Scene.SelectLevel, unloadAllPop: true);
    }

    private void OnNormal() => GameFunction.PlayLevel(PlayerData.PlayerDataTemp.levelCurrent, false);
}
