namespace Vesko.G;

/// <summary>The win popup shown when the next level has a boss version: it adds the choice to play that instead.</summary>
public class BossLevelPop : WinPop
{
    public ButtonUI? btnBoss;

    public override void Init()
    {
        base.Init();
        if (btnBoss is not null) btnBoss.onClick = OnBoss;
    }

    public override void OnWin() => CelebrateBoss().Forget();

    private async Task CelebrateBoss()
    {
        AdvertiseManager.ShowInterstitial("Boss");
        SoundController.StopAllSources();
        SoundController.PlayAudio(MyKeys.Sounds.Boss, isLoop: false, isUnique: true, group: SoundController.GroupSoundFx).Forget();
        (await D.GetInstance())?.ShowEffectWin();
        base.OnWin();
    }

    private void OnBoss() => GameFunction.PlayLevel(PlayerData.PlayerDataTemp.levelCurrent + 1, true);
}
