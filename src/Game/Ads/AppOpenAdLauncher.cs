using ScrewGame.Services.Ads.Fallback;

/// <summary>Starts the app-open ads and shows one when the player comes back to the game.</summary>
public class AppOpenAdLauncher : SinglePrivaton<AppOpenAdLauncher>
{
    public void Init()
    {
    }

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad();
        MobileAds.Initialize(_ => AppOpenAdManager.Instance.LoadAd());
        Application.ApplicationPaused += OnApplicationPause;
    }

    protected override void OnDestroy() => Application.ApplicationPaused -= OnApplicationPause;

    /// <summary>On return to the game, unless the player comes back from one of the game's own full-screen ads.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused) return;
        if (!AppOpenAdManager.ConfigResumeApp) return;
        if (AppOpenAdManager.ResumeFromAds) return;
        if (!RemoteValueReader.Bool(RemoteConfigManager.KEY_USE_AOA)) return;
        AppOpenAdManager.Instance.ShowAdIfAvailable();
    }
}
