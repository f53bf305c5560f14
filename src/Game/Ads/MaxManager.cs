/*
 * Drives the mediation library through two flows. Requests enter at ShowAd, which shows a loaded
 * format or starts its load and, for interstitials and rewarded videos, passes the request to the
 * fallback network. Library callbacks, wired up in Init, come back to the private handlers, which
 * reload, stop and restart game time, report events and settle the waiting rewarded request.
 * Static flags join the two: a banner or rectangle asked for too early is remembered and shown by
 * its load callback. Init has to run first, because without its subscriptions no load, close or
 * reward reaches this class.
 */
using ScrewGame.Services.Ads.Mediation;
using ScrewGame.Services.Firebase;

/// <summary>
/// The primary ad back end, over the mediation library: the bottom banner, the medium rectangle,
/// interstitials and rewarded videos. It keeps every format loaded, shows a format when the facade asks,
/// and hands the interstitial and rewarded requests it cannot serve to <see cref="AdmobManager"/>.
/// </summary>
public static class MaxManager
{
    public const string AdPlatform = "AppLovin";
    /// <summary>
    /// Milliseconds of game time after an interstitial or rewarded video closes during which
    /// app-open ads stay blocked.
    /// </summary>
    public const int CloseGraceMs = 1000;

    private static readonly BannerPosition BottomCenter = BannerPosition.BottomCenter;

    /// <summary>
    /// The request flags hold what the game wants and the loaded flags what the library has
    /// delivered. The two change independently, so a banner can be loaded but unwanted, or wanted
    /// but still loading.
    /// </summary>
    public static bool isRequestShowBanner;
    public static bool isRequestShowMrec;
    /// <summary>
    /// Set by the first successful load and kept for the rest of the run, even through HideAd. From
    /// then on PrepareAd skips the banner, so a later failed refresh starts no new load from here.
    /// </summary>
    public static bool bannerLoaded;
    public static bool mrecLoaded;
    /// <summary>
    /// Carries the reward from the ReceivedReward callback to the Hidden callback, where the
    /// request is paid.
    /// </summary>
    public static bool isRewarded;

    /// <summary>
    /// The request of the video now being shown, kept from just before Show until the video closes
    /// or fails; null when nobody waits for an answer.
    /// </summary>
    private static RewardedRequest? _rewardedRequest;

    private static AdIds Ids => AdIds.Build;

    private static MediationSdk Sdk => MediationSdk.Current;

    /// <summary>
    /// Call it once per run: each call adds the handlers again, and a second set would report every
    /// revenue twice. With ads switched off it returns before touching the library, so nothing
    /// loads.
    /// </summary>
    public static void Init(AdConfig adConfig)
    {
        if (!adConfig.isShowAd) return;
        var sdk = Sdk;
        // Subscribed before InitializeSdk so that the completion, which starts the first loads,
        // cannot be missed.
        sdk.Initialized += _ => OnInitialized();
        if (adConfig.isTestAd) sdk.SetTestDeviceAdvertisingIdentifiers(Ids.maxTestDevices);
        sdk.SetSdkKey(Ids.maxSdkKey);
        sdk.InitializeSdk();
        sdk.Banner.RevenuePaid += OnAdRevenuePaidEvent;
        sdk.Interstitial.RevenuePaid += OnAdRevenuePaidEvent;
        sdk.Rewarded.RevenuePaid += OnAdRevenuePaidEvent;
        sdk.MRec.RevenuePaid += OnAdRevenuePaidEvent;
        sdk.MRec.Loaded += (_, _) => OnMrecLoaded();
        sdk.MRec.LoadFailed += (_, _) => OnMrecLoadFailed().Forget();
        sdk.Banner.Loaded += (_, _) => OnBannerLoaded();
        sdk.Banner.LoadFailed += (_, _) => OnBannerLoadFailed().Forget();
        sdk.Interstitial.LoadFailed += (_, error) => OnInterstitialLoadFailed(error).Forget();
        sdk.Interstitial.Loaded += (_, _) => OnInterstitialLoaded();
        sdk.Interstitial.Hidden += (_, _) => OnInterstitialHidden().Forget();
        sdk.Interstitial.Displayed += (_, _) => OnInterstitialDisplayed();
        sdk.Interstitial.DisplayFailed += (_, error, _) => OnInterstitialDisplayFailed(error);
        sdk.Rewarded.LoadFailed += (_, error) => OnRewardedLoadFailed(error).Forget();
        sdk.Rewarded.Loaded += (_, _) => OnRewardedLoaded();
        sdk.Rewarded.Displayed += (_, _) => OnRewardedDisplayed();
        sdk.Rewarded.DisplayFailed += (_, error, _) => OnRewardedDisplayFailed(error);
        sdk.Rewarded.ReceivedReward += (_, _, _) => isRewarded = true;
        sdk.Rewarded.Hidden += (_, _) => OnRewardedHidden().Forget();
    }

    /// <summary>
    /// Full-screen formats ask the library each time, since showing one uses it up. Banner and
    /// rectangle rely on the flags set by their load callbacks.
    /// </summary>
    public static bool IsLoaded(MyAdType type) => type switch
    {
        MyAdType.Banner => bannerLoaded,
        MyAdType.Inters => Sdk.Interstitial.IsReady(Ids.maxInterstitial),
        MyAdType.Reward => Sdk.Rewarded.IsReady(Ids.maxRewarded),
        MyAdType.MRec => mrecLoaded,
        _ => false,
    };

    /// <summary>
    /// Starts a load unless the format is already loaded, which makes it harmless to call from a
    /// delayed retry. For a banner, objects[0] may give the position and must then be a
    /// BannerPosition; an empty array means bottom centre.
    /// </summary>
    public static void PrepareAd(MyAdType type, object[] objects)
    {
        if (IsLoaded(type)) return;
        var sdk = Sdk;
        switch (type)
        {
            case MyAdType.Banner:
                var position = objects.Length > 0 ? (BannerPosition)objects[0] : BottomCenter;
                sdk.Banner.Create(Ids.maxBanner, position);
                sdk.Banner.SetBackgroundColor(Ids.maxBanner, new Color(0f, 0f, 0f, 0f));
                sdk.Banner.SetExtraParameter(Ids.maxBanner, "adaptive_banner", "true");
                sdk.Banner.Load(Ids.maxBanner);
                sdk.Banner.StartAutoRefresh(Ids.maxBanner);
                break;
            case MyAdType.Inters:
                sdk.Interstitial.Load(Ids.maxInterstitial);
                // Posted for each load started here, so requests that find an ad ready are not
                // counted.
                new EventInterstitialLoad().Post();
                break;
            case MyAdType.Reward:
                sdk.Rewarded.Load(Ids.maxRewarded);
                new EventRewardLoad().Post();
                break;
            case MyAdType.MRec:
                sdk.MRec.Create(Ids.maxMrec, BottomCenter);
                sdk.MRec.Load(Ids.maxMrec);
                break;
        }
    }

    /// <summary>Shows <paramref name="type"/> when it is loaded; otherwise loads it and, for interstitials and
    /// rewarded videos, asks the fallback back end. Rewarded: placement, reward action, failure action.</summary>
    public static void ShowAd(MyAdType type, object[] objects)
    {
        // Recorded before the load check. If the banner is not loaded, the flag stays true,
        // ShowLoaded starts the load, and OnBannerLoaded calls ShowAd again once it arrives. The
        // eligible events likewise count requests that the fallback ends up serving.
        switch (type)
        {
            case MyAdType.Banner: isRequestShowBanner = true; break;
            case MyAdType.Inters: new KELPEventAFAdInterEligible().Post(); break;
            case MyAdType.Reward: new KELPEventAFAdRewardEligible().Post(); break;
            case MyAdType.MRec: isRequestShowMrec = true; break;
        }
        Log.Info(string.Format("> Show Ad {0}", type));
        bool shown;
        try
        {
            shown = ShowLoaded(type, objects);
        }
        catch (Exception e)
        {
            // Whatever the library throws, the request goes on to the fallback network, which answers it; a late
            // callback of this failed show must not answer it a second time.
            Log.Exception(e, "showing a mediation ad");
            // ShowLoaded raises this flag before calling Show. If Show throws, no close callback
            // may follow to lower it, and app-open ads would stay blocked.
            AppOpenAdManager.ResumeFromAds = false;
            if (type == MyAdType.Reward) _rewardedRequest = null;
            shown = false;
        }
        if (!shown) Fallback(type, objects);
    }

    /// <summary>Shows <paramref name="type"/> when it is loaded and answers true; otherwise starts its load and answers false.</summary>
    private static bool ShowLoaded(MyAdType type, object[] objects)
    {
        // The load started here serves a later request; this one is answered false at once and
        // goes to the fallback if it is full-screen. True means only that Show was called: a
        // display failure is reported later through DisplayFailed.
        if (!IsLoaded(type))
        {
            PrepareAd(type, objects);
            return false;
        }
        var sdk = Sdk;
        switch (type)
        {
            case MyAdType.Banner:
                sdk.Banner.Show(Ids.maxBanner);
                break;
            case MyAdType.Inters:
                // Raised before Show, so the game's return from the ad's screen is not taken for
                // the player coming back to the app.
                AppOpenAdManager.ResumeFromAds = true;
                // An interstitial request must carry its placement as the first element; an empty
                // array throws here and ShowAd's catch sends the request to the fallback.
                sdk.Interstitial.Show(Ids.maxInterstitial, objects[0]?.ToString());
                new EventInterstitialShow().Post();
                break;
            case MyAdType.Reward:
                AppOpenAdManager.ResumeFromAds = true;
                // The request is stored and the old reward cleared before Show, so callbacks find
                // the right state however early they come. A reward left over from an earlier
                // video would otherwise pay for this one.
                _rewardedRequest = AdvertiseManager.RequestOf(objects);
                isRewarded = false;
                sdk.Rewarded.Show(Ids.maxRewarded, _rewardedRequest.Placement);
                new EventRewardShow().Post();
                break;
            case MyAdType.MRec:
                sdk.MRec.Show(Ids.maxMrec);
                break;
        }
        return true;
    }

    /// <summary>A medium rectangle is on screen now: asked for and loaded.</summary>
    public static bool IsMrecOnScreen => Sdk.MRec.IsShowingAd(Ids.maxMrec);

    /// <summary>
    /// Clearing the request flag also cancels a pending show: if the load finishes after this call,
    /// the load callback leaves the ad hidden. Interstitials and rewarded videos are ignored.
    /// </summary>
    public static void HideAd(MyAdType type, object[] objects)
    {
        if (type == MyAdType.MRec)
        {
            if (mrecLoaded) Sdk.MRec.Hide(Ids.maxMrec);
            isRequestShowMrec = false;
        }
        else if (type == MyAdType.Banner)
        {
            if (bannerLoaded) Sdk.Banner.Hide(Ids.maxBanner);
            isRequestShowBanner = false;
        }
    }

    /// <summary>
    /// Computed from the current screen width alone, whether or not a banner is loaded or visible.
    /// </summary>
    public static float GetBannerAdHeight() => Sdk.GetAdaptiveBannerHeight(GameEngine.Current.Screen.Width);

    /// <summary>
    /// Shared by all four formats; AdFormat tells them apart. The two analytics events go through
    /// AnalyticsGate, while GameTracking gets the revenue directly, outside that gate.
    /// </summary>
    public static void OnAdRevenuePaidEvent(string adUnitId, MediationAdInfo info)
    {
        Parameter[] parameters =
        [
            new("ad_platform", AdPlatform), new("ad_source", info.NetworkName), new("ad_unit_name", info.AdUnitIdentifier),
            new("ad_format", info.AdFormat), new("value", info.Revenue), new("currency", "USD"),
        ];
        AnalyticsGate.Run(() =>
        {
            FirebaseAnalytics.LogEvent("ad_impression", parameters);
            FirebaseAnalytics.LogEvent("ad_impression_kelp", parameters);
        });
        GameTracking.SendRevenue(AdPlatform, new AdInfoValue
        {
            Placement = info.Placement,
            AdFormat = info.AdFormat,
            revenue = info.Revenue,
            CurrencyCode = "USD",
            NetworkName = info.NetworkName,
            NetworkPlacement = info.NetworkPlacement,
            AdUnitIdentifier = info.AdUnitIdentifier,
            CreativeIndentify = info.CreativeIdentifier,
            RevenuePrecision = info.RevenuePrecision,
        });
    }

    /// <summary>
    /// Rewarded requests keep their array, because the fallback needs the callbacks to answer the
    /// player. Interstitials go without their placement. Banner and rectangle have no fallback and
    /// wait for their own load.
    /// </summary>
    private static void Fallback(MyAdType type, object[] objects)
    {
        if (type == MyAdType.Reward)
        {
            Log.Info("> Show Reward Admob");
            AdmobManager.ShowAd(MyAdType.Reward, objects);
        }
        else if (type == MyAdType.Inters)
        {
            Log.Info("> Show Inter Admob");
            AdmobManager.ShowAd(MyAdType.Inters, []);
        }
    }

    /// <summary>
    /// Preloads every format without asking to show any: the request flags are untouched, so a
    /// banner appears only if the game has already called ShowAd.
    /// </summary>
    private static void OnInitialized()
    {
        PrepareAd(MyAdType.Inters, []);
        PrepareAd(MyAdType.Banner, []);
        PrepareAd(MyAdType.Reward, []);
        PrepareAd(MyAdType.MRec, []);
    }

    /// <summary>
    /// Read anew at each failure, so a changed remote value applies from the next retry.
    /// </summary>
    private static int ReloadDelay => AdReload.Delay(PlayerData.PlayerRemoteData.delay_load_max);

    /// <summary>
    /// Also runs on later refreshes, showing the banner again while it is wanted. The empty array
    /// is enough because bannerLoaded is already true, so ShowAd never reaches the code that reads
    /// a position.
    /// </summary>
    private static void OnBannerLoaded()
    {
        bannerLoaded = true;
        if (isRequestShowBanner) ShowAd(MyAdType.Banner, []);
    }

    private static Task OnBannerLoadFailed() => AdReload.PrepareAfter(ReloadDelay, MyAdType.Banner, PrepareAd);

    private static void OnMrecLoaded()
    {
        mrecLoaded = true;
        if (isRequestShowMrec) ShowAd(MyAdType.MRec, []);
    }

    /// <summary>Asks again after the reload delay, without putting the rectangle on screen: the game may have hidden it meanwhile.</summary>
    private static Task OnMrecLoadFailed() => AdReload.PrepareAfter(ReloadDelay, MyAdType.MRec, PrepareAd);

    /// <summary>
    /// After the wait PrepareAd checks again, so nothing is loaded twice if an ad has become ready
    /// meanwhile. A retry that fails comes back here.
    /// </summary>
    private static async Task OnInterstitialLoadFailed(MediationErrorInfo error)
    {
        new EventInterstitialLoadFailed { ad_inter_load_failed_reason = error.AdLoadFailureInfo }.Post();
        await AdReload.PrepareAfter(ReloadDelay, MyAdType.Inters, PrepareAd);
    }

    /// <summary>
    /// Only reports. The request that may have started this load has already gone to the fallback,
    /// so showing the ad now would play a second one for it.
    /// </summary>
    private static void OnInterstitialLoaded()
    {
        new EventInterstitialLoadSuccess().Post();
        new KELPEventAFAdInterCall().Post();
    }

    private static void OnInterstitialDisplayed()
    {
        FullScreenAdTime.Shown(FullScreenAdTime.Interstitial);
        new EventInterstitialShowSuccess().Post();
        new KELPEventAFAdInterShow().Post();
        PlayerData.PlayerTracking.WatchAdInter();
    }

    /// <summary>
    /// The ad never covered the game, so app-open ads are allowed again at once, without the grace
    /// period that follows a close.
    /// </summary>
    private static void OnInterstitialDisplayFailed(MediationErrorInfo error)
    {
        FullScreenAdTime.Gone(FullScreenAdTime.Interstitial);
        AppOpenAdManager.ResumeFromAds = false;
        new EventInterstitialShowFailed { ad_interstitial_show_failed_reason = error.AdLoadFailureInfo }.Post();
    }

    private static async Task OnInterstitialHidden()
    {
        // Game time must run again before the wait at the end, which counts game time and would
        // not advance while the ad still held it.
        FullScreenAdTime.Gone(FullScreenAdTime.Interstitial);
        PrepareAd(MyAdType.Inters, []);
        new EventInterstitialClose().Post();
        await AppOpenAdManager.EndResumeFromAdsAfter(CloseGraceMs);
    }

    /// <summary>A failed load answers nothing: the request it could belong to has had its answer when its video closed.</summary>
    private static async Task OnRewardedLoadFailed(MediationErrorInfo error)
    {
        new EventRewardLoadFailed { ad_reward_load_failed_reason = error.AdLoadFailureInfo }.Post();
        await AdReload.PrepareAfter(ReloadDelay, MyAdType.Reward, PrepareAd);
    }

    private static void OnRewardedLoaded()
    {
        new EventRewardLoadSuccess().Post();
        new KELPEventAFAdRewardCall().Post();
    }

    private static void OnRewardedDisplayed()
    {
        FullScreenAdTime.Shown(FullScreenAdTime.Rewarded);
        new EventRewardShowSuccess().Post();
        new KELPEventAFAdRewardShow().Post();
        PlayerData.PlayerTracking.WatchAdReward();
    }

    /// <summary>The video could not play: its request hears of the failure.</summary>
    private static void OnRewardedDisplayFailed(MediationErrorInfo error)
    {
        FullScreenAdTime.Gone(FullScreenAdTime.Rewarded);
        AppOpenAdManager.ResumeFromAds = false;
        new EventRewardShowFailed { ad_reward_show_failed_reason = error.AdLoadFailureInfo }.Post();
        TakeRequest()?.Fail();
    }

    private static async Task OnRewardedHidden()
    {
        // Time goes on before the reward: extra time lands on the countdown as it stood when the video began.
        FullScreenAdTime.Gone(FullScreenAdTime.Rewarded);
        // Taken into a local before any callback runs, so a reward action that asks for another
        // video cannot have its new request mixed up with this one.
        var request = TakeRequest();
        // Payment needs ReceivedReward to come before Hidden. A video closed early leaves
        // isRewarded false, so its request ends through CloseUnpaid instead of Pay.
        if (isRewarded)
        {
            isRewarded = false;
            request?.Pay();
        }
        else
        {
            request?.CloseUnpaid();
        }
        PrepareAd(MyAdType.Reward, []);
        new EventRewardClose().Post();
        new KELPEventAFAdRewardComplete().Post();
        await AppOpenAdManager.EndResumeFromAdsAfter(CloseGraceMs);
    }

    /// <summary>
    /// Passed by reference so that Take can work on the field itself. The result may be null, for
    /// instance after ShowAd dropped the request of a failed show, hence the null checks in the
    /// callers.
    /// </summary>
    private static RewardedRequest? TakeRequest() => RewardedRequest.Take(ref _rewardedRequest);

    /// <summary>
    /// Static fields outlive a run. A bannerLoaded left true, for example, would make PrepareAd
    /// skip the new run's first banner load.
    /// </summary>
    [ResetForNewRun]
    private static void ResetForNewRun()
    {
        isRequestShowBanner = false;
        isRequestShowMrec = false;
        bannerLoaded = false;
        mrecLoaded = false;
        isRewarded = false;
        _rewardedRequest = null;
    }
}
