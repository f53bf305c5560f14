namespace Vesko.G;

/// <summary>Starts the level being played again, the same number and boss flag.</summary>
public class ButtonReplay : Component
{
    /// <summary>Ask for the "Replay" interstitial after the restart.</summary>
    public bool showInter;

    public ButtonUI? btn;

    protected override void Awake()
    {
        btn = GetComponent<ButtonUI>();
        if (btn is not null) btn.onClick = Replay;
    }

    private void Replay()
    {
        var temp = PlayerData.PlayerDataTemp;
        GameFunction.PlayLevel(temp.levelCurrent, temp.bossLevel);
        if (showInter) AdvertiseManager.ShowInterstitial("Replay");
    }
}
