using ScrewGame.Services.Ads.AppOpen;
using ScrewGame.Services.Ads.Fallback;

/// <summary>
/// Loads, holds and shows the app-open ad: once at a cold start when the first ad loads before a level has
/// started, and when the player comes back to the game. No app-open ad shows while an interstitial or a
/// rewarded video is on screen or within a second of its close (<see cref="ResumeFromAds"/>).
/// </summary>
public class AppOpenAdManager
{
    public const double ShowableHours = 4.0;
    public const int LastTier = 3;

    private static AppOpenAdManager? _instance;

    /// <summary>Set when a gameplay scene starts: from then on a freshly loaded ad no longer shows at cold start.</summary>
    public static bool showFirstOpen;

    /// <summary>App-open ads at cold start; the remote value "open_ad_use" sets it after a successful fetch.</summary>
    public static bool ConfigOpenApp = true;

    public static bool ConfigResumeApp = true;

    /// <summary>True from the start of an interstitial or rewarded show until a second of game time after it closes, or until it fails to show.</summary>
    public static bool ResumeFromAds;

    /// <summary>Ends <see cref="ResumeFromAds"/> <paramref name="graceMs"/> of game time after an ad's close: the
    /// game coming back from the ad's own screen is not the player coming back to the app.</summary>
    public static async Task EndResumeFromAdsAfter(int graceMs)
    {
        await Wait.Delay(graceMs);
        ResumeFromAds = false;
    }

    public static bool IsBlockedAd;

    public string ID_TIER_1 = AdIds.Build.admobAppOpen;
    public string ID_TIER_2 = AdIds.Build.admobAppOpen;
    public string ID_TIER_3 = AdIds.Build.admobAppOpen;

    private AppOpenAd? _ad;
    private DateTime _loadTime;
    private bool _isShowingAd;
    private int _tierIndex = 1;

    public static AppOpenAdManager Instance => _instance ??= new AppOpenAdManager();

    /// <summary>An ad is held and it loaded less than four hours ago.</summary>
    public bool IsAdAvailable => _ad is not null && (GameEngine.Current.Clock.UtcNow - _loadTime).TotalHours < ShowableHours;

    public bool IsShowingAd => _isShowingAd;

    public void LoadAd()
    {
        if (!IsBlockedAd) LoadAOA();
    }

    public void LoadAOA()
    {
        var unit = _tierIndex == 3 ? ID_TIER_3 : _tierIndex == 2 ? ID_TIER_2 : ID_TIER_1;
        Log.Info("Start request Open App Ads Tier " + _tierIndex);
        AppOpenAd.Load(unit, new AdRequest(), OnLoaded);
    }

    public void ShowAdIfAvailable()
    {
        if (!IsAdAvailable || _isShowingAd || ResumeFromAds) return;
        var shown = _ad!;
        shown.OnAdFullScreenContentClosed += HandleAdDidDismissFullScreenContent;
        shown.OnAdFullScreenContentFailed += HandleAdFailedToPresentFullScreenContent;
        shown.OnAdFullScreenContentOpened += HandleAdDidPresentFullScreenContent;
        shown.OnAdImpressionRecorded += HandleAdDidRecordImpression;
        shown.OnAdPaid += HandlePaidEvent;
        shown.Show();
    }

    public void HandleAdDidDismissFullScreenContent()
    {
        Log.Info("Closed app open ad");
        FullScreenAdTime.Gone(FullScreenAdTime.AppOpen);
        _ad = null;
        _isShowingAd = false;
        LoadAd();
    }

    public void HandleAdFailedToPresentFullScreenContent(AdError error)
    {
        Log.Info(string.Format("Failed to present the ad (reason: {0})", error.GetMessage()));
        FullScreenAdTime.Gone(FullScreenAdTime.AppOpen);
        _ad = null;
        LoadAd();
    }

    public void HandleAdDidPresentFullScreenContent()
    {
        Log.Info("Displayed app open ad");
        FullScreenAdTime.Shown(FullScreenAdTime.AppOpen);
        _isShowingAd = true;
    }

    public void HandleAdDidRecordImpression() => Log.Info("Recorded ad impression");

    public void HandlePaidEvent(AdValue value) => Log.Info(string.Format("Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.Value));

    private void OnLoaded(AppOpenAd? loaded, LoadAdError? error)
    {
        if (error is not null)
        {
            Log.Info(string.Format("Failed to load the ad. (reason: {0}), tier {1}", error.GetMessage(), _tierIndex));
            _tierIndex++;
            if (_tierIndex <= LastTier) LoadAOA();
            else _tierIndex = 1;
            return;
        }
        _ad = loaded;
        _tierIndex = 1;
        _loadTime = GameEngine.Current.Clock.UtcNow;
        if (showFirstOpen || !ConfigOpenApp) return;
        ShowAdIfAvailable();
        showFirstOpen = true;
    }

    [ResetForNewRun]
    private static void ResetForNewRun()
    {
        _instance = null;
        showFirstOpen = false;
        ConfigOpenApp = true;
        ConfigResumeApp = true;
        ResumeFromAds = false;
        IsBlockedAd = false;
    }
}
