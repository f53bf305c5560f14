namespace Vesko.G;

/// <summary>On the loading scene: once the game data are ready and five seconds of game time have passed,
/// takes a new player straight into level 1 and a returning player to the level chooser.</summary>
public class GameLoading : Component
{
    /// <summary>Game-time milliseconds the loading screen stays up after the data root is ready.</summary>
    public const int LoadingDelayMs = 5000;

    protected override void Awake() => SinglePrivaton<ResourceController>.Instance.AddQueue(LoadingAction);

    private static async Task LoadingAction(D? data)
    {
        await Wait.Delay(LoadingDelayMs);
        if (PlayerData.PlayerInfo.highestLevelPlayed < 1) GameFunction.PlayLevel(1, false);
        else await SceneSwitcher.SwitchSceneOnly(MyKeys.Scene.SelectLevel);
    }
}
