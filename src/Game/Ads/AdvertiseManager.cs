using Rivet.Tweens;

/// <summary>
/// The one door to the ads. Interstitials are paced: the first request of a run is dropped, none plays
/// before the remote "inter_show_at_level" levels are passed, and none within "inter_delay_show" seconds
/// of real time of the last accepted interstitial or of any rewarded request. Everything that passes goes
/// to the mediation back end, which falls back to the second network.
/// </summary>
public static class AdvertiseManager
{
    public static AdConfig? adConfig;
    public static bool isDelayingInter;
    public static Tweener? twDelayInter;

    private static AdConfig Config => adConfig ?? throw new InvalidOperationException("The ads were asked for before AdvertiseManager.Init.");

    public static void Init(AdConfig config)
    {
        adConfig = config;
        MaxManager.Init(config);
        AdmobManager.Init(config);
        _ = SinglePrivaton<AppOpenAdLauncher>.Instance;
    }

    public static void ShowInterstitial(string placement)
    {
        var config = Config;
        if (!config.isShowAd) return;
        if (config.isSkipFirstAdInter)
        {
            config.isSkipFirstAdInter = false;
            return;
        }
        var showAtLevel = RemoteValueReader.Int(RemoteConfigManager.KEY_INTERS_SHOW_AT_LEVEL);
        if (PlayerData.PlayerInfo.levelPassed < showAtLevel) return;
        if (isDelayingInter) return;
        DelayAdInter();
        MaxManager.ShowAd(MyAdType.Inters, [placement]);
    }

    /// <summary>A rewarded video at <paramref name="placement"/>: <paramref name="onSuccess"/> runs when it pays,
    /// <paramref name="onFailed"/> when a back end reports that it cannot play one; each request hears one answer.</summary>
    public static void ShowVideoAds(string placement, Action onSuccess, Action onFailed)
    {
        if (!Config.isShowAd)
        {
            onSuccess();
            return;
        }
        DelayAdInter();
        MaxManager.ShowAd(MyAdType.Reward, [placement, onSuccess, onFailed]);
    }

    /// <summary>Starts the interstitial cool-down again from now.</summary>
    public static void DelayAdInter()
    {
        isDelayingInter = true;
        twDelayInter?.Kill();
        var seconds = (float)RemoteValueReader.Int(RemoteConfigManager.Key_INTERS_DELAY_SHOW);
        twDelayInter = FunctionCommon.DelayTime(seconds, () => isDelayingInter = false);
    }

    public static void CheckShowBannerBottom() => MaxManager.ShowAd(MyAdType.Banner, [ScrewGame.Services.Ads.Mediation.BannerPosition.BottomCenter]);

    public static void HideBanner() => MaxManager.HideAd(MyAdType.Banner, []);

    public static void CheckShowMRec() => MaxManager.ShowAd(MyAdType.MRec, []);

    public static void HideMRec() => MaxManager.HideAd(MyAdType.MRec, []);

    public static bool IsDelayingAdInter() => isDelayingInter;

    public static bool IsCanShowAd() => true;

    /// <summary>The bottom banner is on screen: the game asked for it and one has loaded.</summary>
    public static bool BannerIsShowing() => MaxManager.isRequestShowBanner && MaxManager.IsLoaded(MyAdType.Banner);

    /// <summary>The mediation network holds a rewarded video (the fallback network is not asked).</summary>
    public static bool IsVideoAdsReady() => MaxManager.IsLoaded(MyAdType.Reward);

    /// <summary>Starts a rewarded load on the mediation network unless it already holds one.</summary>
    public static void RequestRewardedAd() => MaxManager.PrepareAd(MyAdType.Reward, []);

    public static float GetBannerAdHeight() => MaxManager.GetBannerAdHeight();

    /// <summary>The rewarded request a back end was handed: placement, reward action, failure action.</summary>
    internal static RewardedRequest RequestOf(object[] objects) => new(
        objects.Length > 0 ? objects[0]?.ToString() ?? "" : "",
        objects.Length > 1 ? objects[1] as Action : null,
        objects.Length > 2 ? objects[2] as Action : null);

    [ResetForNewRun]
    private static void ResetForNewRun()
    {
        adConfig = null;
        isDelayingInter = false;
        twDelayInter = null;
    }
}
