/*
 * Ads run in a loop here: Init sets the unit ids and starts the library, its completion callback
 * asks for the first loads, and each load callback either keeps the ad and hooks its events or
 * waits and asks PrepareAd again. When a full-screen ad closes or fails to show, PrepareAd is
 * called for the next one. The static fields hold one ad per format, and IsLoaded reads them to
 * decide whether PrepareAd loads and whether ShowAd shows. Init has to come before any load,
 * because the unit ids are empty until then.
 */
using ScrewGame.Services.Ads.Fallback;

/// <summary>
/// The fallback ad back end, over the mobile-ads library: one interstitial and one rewarded video kept
/// loaded for the requests the mediation back end cannot serve. A rewarded request it cannot serve either
/// is answered with a failure at once, after the load it starts. It can also keep a bottom banner, which
/// the game does not ask it for.
/// </summary>
public static class AdmobManager
{
    public const string AdPlatform = "GoogleAdMob";
    public const int FirstLoadDelayMs = 500;
    public const int CloseGraceMs = 1000;
    /// <summary>
    /// A double, so that the division keeps the fraction: a Value of 2500 becomes a revenue of
    /// 0.0025, where whole-number division would give 0.
    /// </summary>
    private const double MicrosPerUnit = 1_000_000d;

    public static string AD_UNIT_ID_BANNER = "";
    public static string AD_UNIT_ID_INTERS = "";
    public static string AD_UNIT_ID_REWARD = "";
    public static string AD_UNIT_ID_NATIVE = "";

    /// <summary>A banner has loaded; kept for the run, as the view refreshes by itself.</summary>
    public static bool bannerLoaded;

    private static BannerView? _bannerView;
    private static InterstitialAd? _interstitialAd;
    private static RewardedAd? _rewardedAd;
    /// <summary>
    /// The request behind the rewarded video being shown. ShowHeld stores it just before Show,
    /// OnRewardEarned pays it, and the closed and failed handlers take it through TakeRequest.
    /// </summary>
    private static RewardedRequest? _rewardedRequest;

    /// <summary>
    /// The ids are set before Initialize because the loads started from its callback read them.
    /// Test mode swaps all four for sample units, never a mix.
    /// </summary>
    public static void Init(AdConfig adConfig)
    {
        var ids = AdIds.Build;
        AD_UNIT_ID_BANNER = adConfig.isTestAd ? SampleAdUnits.Banner : ids.admobBanner;
        AD_UNIT_ID_INTERS = adConfig.isTestAd ? SampleAdUnits.Interstitial : ids.admobInterstitial;
        AD_UNIT_ID_REWARD = adConfig.isTestAd ? SampleAdUnits.Rewarded : ids.admobRewarded;
        AD_UNIT_ID_NATIVE = adConfig.isTestAd ? SampleAdUnits.Native : ids.admobNative;
        MobileAds.Initialize(HandleInitCompleteAction);
    }

    /// <summary>
    /// Holding an ad is not enough: CanShowAd must agree too, so a held ad that can no longer be
    /// shown counts as missing and PrepareAd replaces it. The banner goes by its flag, because its
    /// view exists before anything has loaded into it.
    /// </summary>
    public static bool IsLoaded(MyAdType type) => type switch
    {
        MyAdType.Reward => _rewardedAd is not null && _rewardedAd.CanShowAd(),
        MyAdType.Inters => _interstitialAd is not null && _interstitialAd.CanShowAd(),
        MyAdType.Banner => bannerLoaded,
        _ => false,
    };

    /// <summary>The mediation adapter that served the banner, the interstitial or the rewarded video held now.</summary>
    public static string? bannerAdapter => _bannerView?.GetResponseInfo()?.GetMediationAdapterClassName();

    public static string? interstitialAdapter => _interstitialAd?.GetResponseInfo().GetMediationAdapterClassName();

    public static string? rewardedAdapter => _rewardedAd?.GetResponseInfo().GetMediationAdapterClassName();

    /// <summary>
    /// The status is not looked at: the first loads start on the main thread whatever it reports.
    /// </summary>
    public static void HandleInitCompleteAction(InitializationStatus status) => MobileAds.RunOnMainThread(() => FirstLoadsAsync().Forget());

    /// <summary>
    /// Returns before the load has finished; the outcome arrives in the callbacks. The objects
    /// parameter is not read, but it gives the method the shape that AdReload.PrepareAfter calls.
    /// </summary>
    public static void PrepareAd(MyAdType type, object[] objects)
    {
        if (IsLoaded(type)) return;
        var request = new AdRequest();
        if (type == MyAdType.Reward)
        {
            Log.Info("> admob req reward");
            // The old ad is released and its field cleared before the load, so IsLoaded stays
            // false until the callback stores the new one.
            _rewardedAd?.Destroy();
            _rewardedAd = null;
            RewardedAd.Load(AD_UNIT_ID_REWARD, request, (ad, error) => OnRewardedLoaded(ad, error).Forget());
            new EventRewardLoad().Post();
        }
        else if (type == MyAdType.Inters)
        {
            _interstitialAd?.Destroy();
            _interstitialAd = null;
            InterstitialAd.Load(AD_UNIT_ID_INTERS, request, (ad, error) => OnInterstitialLoaded(ad, error).Forget());
            new EventInterstitialLoad().Post();
        }
        else if (type == MyAdType.Banner)
        {
            LoadBanner(request);
        }
    }

    /// <summary>Hides the banner; the network knows no other format to hide.</summary>
    public static void HideAd(MyAdType type, object[] objects)
    {
        if (type == MyAdType.Banner) _bannerView?.Hide();
    }

    /// <summary>Shows the held ad of <paramref name="type"/>; without one, loads it. A rewarded request hears of a
    /// failure when there is none, or when the library fails in any way while showing it.</summary>
    public static void ShowAd(MyAdType type, object[] objects)
    {
        // Posted before checking for a held ad, so these events count requests to show, not
        // showings.
        if (type == MyAdType.Reward) new KELPEventAFAdRewardEligible().Post();
        else if (type == MyAdType.Inters) new KELPEventAFAdInterEligible().Post();
        // Null for the other formats, which have no caller waiting for an answer.
        var request = type == MyAdType.Reward ? AdvertiseManager.RequestOf(objects) : null;
        try
        {
            ShowHeld(type, objects, request);
        }
        catch (Exception e)
        {
            Log.Exception(e, "showing a fallback ad");
            // ShowHeld raises this flag before calling Show, so an exception from Show would
            // otherwise leave it set.
            AppOpenAdManager.ResumeFromAds = false;
            if (request is null) return;
            // Clears the field only if it holds this very request; an exception thrown before
            // ShowHeld stored it must not drop another showing's request.
            if (ReferenceEquals(_rewardedRequest, request)) _rewardedRequest = null;
            request.Fail();
        }
    }

    private static void ShowHeld(MyAdType type, object[] objects, RewardedRequest? request)
    {
        if (!IsLoaded(type))
        {
            PrepareAd(type, objects);
            request?.Fail();
            return;
        }
        if (type == MyAdType.Reward)
        {
            // The flag and the request are set before Show, so that the opened, reward and closed
            // handlers find them in place.
            AppOpenAdManager.ResumeFromAds = true;
            _rewardedRequest = request;
            _rewardedAd!.Show(_ => OnRewardEarned());
            Log.Info("> Admob Show Reward");
        }
        else if (type == MyAdType.Inters)
        {
            AppOpenAdManager.ResumeFromAds = true;
            _interstitialAd!.Show();
            Log.Info("> Admob Show Inter");
        }
        else if (type == MyAdType.Banner)
        {
            _bannerView!.Show();
        }
    }

    /// <summary>Reports a paid impression; the network pays in micro units of the impression's own currency.</summary>
    public static void HandleAdPaidEvent(AdValue value) => MobileAds.RunOnMainThread(() => GameTracking.SendRevenue(AdPlatform, new AdInfoValue
    {
        revenue = value.Value / MicrosPerUnit,
        RevenuePrecision = value.Precision.ToString(),
        CurrencyCode = value.CurrencyCode,
    }));

    /// <summary>A new bottom banner in place of any earlier one; a failed load asks again at once.</summary>
    private static void LoadBanner(AdRequest request)
    {
        _bannerView?.Destroy();
        var view = new BannerView(AD_UNIT_ID_BANNER, AdSize.Banner, AdPosition.Bottom);
        _bannerView = view;
        view.OnAdPaid += HandleAdPaidEvent;
        view.OnBannerAdLoaded += () => bannerLoaded = true;
        // Once bannerLoaded is true, a later failure of this view changes nothing: PrepareAd
        // returns at once and the view is kept.
        view.OnBannerAdLoadFailed += _ => PrepareAd(MyAdType.Banner, []);
        view.LoadAd(request);
    }

    /// <summary>
    /// Read at each failure, so a changed remote setting applies from the next one. A setting of
    /// 8000 waits 8000 ms; 0 or less waits 5000 ms.
    /// </summary>
    private static int ReloadDelay => AdReload.Delay(PlayerData.PlayerRemoteData.delay_load_admob);

    /// <summary>
    /// The waits add up: the interstitial is asked for after 500 ms and the rewarded video after
    /// 1000 ms, so the two loads do not start together.
    /// </summary>
    private static async Task FirstLoadsAsync()
    {
        await Wait.Delay(FirstLoadDelayMs);
        PrepareAd(MyAdType.Inters, []);
        await Wait.Delay(FirstLoadDelayMs);
        PrepareAd(MyAdType.Reward, []);
    }

    private static async Task OnInterstitialLoaded(InterstitialAd? ad, LoadAdError? error)
    {
        if (error is null && ad is not null)
        {
            _interstitialAd = ad;
            new EventInterstitialLoadSuccess().Post();
            new KELPEventAFAdInterCall().Post();
            // Each load brings a new ad object, so the handlers are hooked again for each one.
            ad.OnAdPaid += HandleAdPaidEvent;
            ad.OnAdFullScreenContentOpened += OnInterstitialOpened;
            ad.OnAdFullScreenContentClosed += () => OnInterstitialClosed().Forget();
            ad.OnAdFullScreenContentFailed += OnInterstitialFailedToShow;
            return;
        }
        if (error is not null) new EventInterstitialLoadFailed { ad_inter_load_failed_reason = error.GetMessage() }.Post();
        // Repeats for as long as loads fail. If another load has filled the field during the wait,
        // PrepareAd sees it and returns.
        await AdReload.PrepareAfter(ReloadDelay, MyAdType.Inters, PrepareAd);
    }

    private static async Task OnRewardedLoaded(RewardedAd? ad, LoadAdError? error)
    {
        if (error is null && ad is not null)
        {
            Log.Info("> admob req success");
            _rewardedAd = ad;
            new EventRewardLoadSuccess().Post();
            new KELPEventAFAdRewardCall().Post();
            ad.OnAdFullScreenContentOpened += OnRewardedOpened;
            ad.OnAdFullScreenContentFailed += OnRewardedFailedToShow;
            ad.OnAdPaid += HandleAdPaidEvent;
            ad.OnAdFullScreenContentClosed += () => OnRewardedClosed().Forget();
            return;
        }
        // With neither an ad nor an error, no failure event is posted, but the retry below still
        // runs.
        if (error is not null) new EventRewardLoadFailed { ad_reward_load_failed_reason = error.GetMessage() }.Post();
        Log.Info("> admob req reward fail");
        await AdReload.PrepareAfter(ReloadDelay, MyAdType.Reward, PrepareAd);
    }

    private static void OnInterstitialOpened()
    {
        FullScreenAdTime.Shown(FullScreenAdTime.Interstitial);
        new EventInterstitialShowSuccess().Post();
        new KELPEventAFAdInterShow().Post();
        PlayerData.PlayerTracking.WatchAdInter();
    }

    private static async Task OnInterstitialClosed()
    {
        FullScreenAdTime.Gone(FullScreenAdTime.Interstitial);
        new EventInterstitialClose().Post();
        // The shown ad is cleared before PrepareAd, which then finds nothing held and loads the
        // next. That load starts before the grace wait, so it is not held up by it.
        _interstitialAd?.Destroy();
        _interstitialAd = null;
        PrepareAd(MyAdType.Inters, []);
        await AppOpenAdManager.EndResumeFromAdsAfter(CloseGraceMs);
    }

    private static void OnInterstitialFailedToShow(AdError error)
    {
        FullScreenAdTime.Gone(FullScreenAdTime.Interstitial);
        // Lowered at once, without the grace wait that follows a normal close.
        AppOpenAdManager.ResumeFromAds = false;
        new EventInterstitialShowFailed { ad_interstitial_show_failed_reason = error.GetMessage() }.Post();
        PrepareAd(MyAdType.Inters, []);
    }

    private static void OnRewardedOpened()
    {
        FullScreenAdTime.Shown(FullScreenAdTime.Rewarded);
        AppOpenAdManager.ResumeFromAds = true;
        new EventRewardShow().Post();
        PlayerData.PlayerTracking.WatchAdReward();
    }

    private static void OnRewardedFailedToShow(AdError error)
    {
        FullScreenAdTime.Gone(FullScreenAdTime.Rewarded);
        AppOpenAdManager.ResumeFromAds = false;
        new EventRewardShowFailed { ad_reward_show_failed_reason = error.GetMessage() }.Post();
        PrepareAd(MyAdType.Reward, []);
        // Failed last, so whatever the caller does in answer runs after the replacement has been
        // asked for.
        TakeRequest()?.Fail();
    }

    /// <summary>The reward is paid while the video is still on screen, once; every reward the network reports is
    /// posted, however often it reports one for a showing.</summary>
    private static void OnRewardEarned()
    {
        // Paying leaves the request in its field; it is taken only when the video closes or fails.
        _rewardedRequest?.Pay();
        new KELPEventAFAdRewardComplete().Post();
    }

    private static async Task OnRewardedClosed()
    {
        FullScreenAdTime.Gone(FullScreenAdTime.Rewarded);
        // Reached for a paid request as well, since OnRewardEarned does not take it.
        TakeRequest()?.CloseUnpaid();
        new EventRewardClose().Post();
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        PrepareAd(MyAdType.Reward, []);
        await AppOpenAdManager.EndResumeFromAdsAfter(CloseGraceMs);
    }

    /// <summary>
    /// Passes the field by reference, so that Take can change the field itself and not just a copy.
    /// </summary>
    private static RewardedRequest? TakeRequest() => RewardedRequest.Take(ref _rewardedRequest);

    /// <summary>
    /// Static fields outlive a run, so any new one needs a line here. A bannerLoaded left true, for
    /// example, would make PrepareAd skip the next run's banner.
    /// </summary>
    [ResetForNewRun]
    private static void ResetForNewRun()
    {
        AD_UNIT_ID_BANNER = "";
        AD_UNIT_ID_INTERS = "";
        AD_UNIT_ID_REWARD = "";
        AD_UNIT_ID_NATIVE = "";
        bannerLoaded = false;
        _bannerView = null;
        _interstitialAd = null;
        _rewardedAd = null;
        _rewardedRequest = null;
    }
}
