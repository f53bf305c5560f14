using Rivet.Hosting;

/// <summary>The switches of the app-open ads that the rest of the game sets.</summary>
public static class AppOpenAdManager
{
    /// <summary>App-open ads are on; the remote value "open_ad_use" sets it after a successful fetch.</summary>
    public static bool ConfigOpenApp = true;

    /// <summary>Set when a gameplay scene starts: from then on a freshly loaded ad no longer shows at cold start.</summary>
    public static bool showFirstOpen;

    /// <summary>True from the start of a full-screen ad until shortly after it closes: no app-open ad shows meanwhile.</summary>
    public static bool ResumeFromAds;

    [ResetForNewRun]
    private static void ResetForNewRun()
    {
        ConfigOpenApp = true;
        showFirstOpen = false;
        ResumeFromAds = false;
    }
}
