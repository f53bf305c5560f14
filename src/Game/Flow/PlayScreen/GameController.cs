namespace Vesko.G;

/// <summary>The play screen's controller: the skin and leaderboard buttons. (The level controller gives the banner
/// its place back when the play screen comes up.)</summary>
public class GameController : Component
{
    public ButtonUI? btnLeaderboard;
    public ButtonUI? btnSkin;

    protected override void Awake()
    {
        if (btnSkin is not null) btnSkin.onClick = () => PopupManager.LoadPopup<SkinPop>().Forget();
        if (btnLeaderboard is not null) btnLeaderboard.onClick = () => PopupManager.LoadPopup<LeaderboardPop>().Forget();
    }
}
