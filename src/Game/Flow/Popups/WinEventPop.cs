using System.Globalization;

namespace Vesko.G;

/// <summary>
/// The win popup of the event track: a bar of the track's progress with its reward, the next event level
/// while one is left, and the way back to the normal track.
/// </summary>
public class WinEventPop : WinPop
{
    public ButtonUI? btnNormal;
    public Label? txtProgress;
    public Slider? slProgress;
    public ImageUI? imgReward;

    public override void Init()
    {
        base.Init();
        if (btnNormal is not null) btnNormal.onClick = OnNormal;
    }

    public override void Show(object[] objects) => ShowProgress(objects).Forget();

    private async Task ShowProgress(object[] objects)
    {
        base.Show(objects);
        if (!TryGetPlayedLevel(out var level) || slProgress is null) return;

        slProgress.MaxValue = DLevelData.totalLevelEventCount;
        slProgress.Value = level;
        if (txtProgress is not null)
            txtProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", slProgress.Value, slProgress.MaxValue);
        // A missing atlas must not stop the popup before its buttons are set, so the lookup that yields
        // nothing is used rather than the one that fails.
        var reward = await MyKeys.Atlas.GetSprite(MyKeys.Atlas.BoardSkin, MyKeys.GameEvent.Halloween.ToString(CultureInfo.InvariantCulture));
        if (reward is not null) imgReward?.SetSprite(reward);
        btnNext?.GameObject.SetActive(slProgress.Value < slProgress.MaxValue);
    }

    private void OnNormal()
    {
        PlayerData.PlayerDataTemp.levelMode = 0;
        GameFunction.PlayLevel(PlayerData.PlayerInfo.levelPassed + 1, false);
    }
}
