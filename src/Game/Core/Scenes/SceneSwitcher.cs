/// <summary>
/// Moves between the game's scenes. A switch covers the screen with the loading popup, returns every pooled
/// object to the pool, collects garbage and loads the new scene in single mode; objects that survive scene
/// loads (the popup canvas, the sound object, the singletons) stay.
/// </summary>
public static class SceneSwitcher
{
    /// <summary>Milliseconds of real time the loading cover stays up after the new scene has loaded.</summary>
    private const int SettleMs = 500;

    /// <summary>Switches behind the loading popup; with <paramref name="unloadAllPop"/> every popup closes at the end,
    /// otherwise the loading popup stays open for the new scene to close.</summary>
    public static async Task SwitchScene(string sceneName, Action? onStart = null, Action? onDone = null, bool unloadAllPop = true)
    {
        onStart?.Invoke();
        await PopupManager.LoadPopup<LoadingPop>();
        await Wait.NextFrame();
        Clean(sceneName);
        await GameEngine.Current.Scenes.LoadSceneAsync(sceneName);
        await Wait.DelayUnscaled(SettleMs);
        if (unloadAllPop) PopupManager.UnLoadAllPopup();
        onDone?.Invoke();
    }

    /// <summary>Switches with no cover and no wait.</summary>
    public static async Task SwitchSceneOnly(string sceneName)
    {
        Clean(sceneName);
        await GameEngine.Current.Scenes.LoadSceneAsync(sceneName);
    }

    public static async Task SwitchSceneWithoutLoadingPop(string sceneName)
    {
        Clean(sceneName);
        await GameEngine.Current.Scenes.LoadSceneAsync(sceneName);
        await Wait.DelayUnscaled(SettleMs);
        PopupManager.UnLoadAllPopup();
    }

    // The garbage collector here has no incremental slices; one full, blocking collection stands for both
    // the full collection and the slice that would follow it.
    private static void Clean(string sceneName)
    {
        ObjectPool.DespawnAll();
        Application.CollectGarbage();
    }
}
