/*
 * Checks that the answers of AdvertiseManager agree with what the mediation network really holds
 * or shows. One test pairs the facade's banner answer with the SDK's own at four moments; the
 * other counts load events around a single request for a rewarded video.
 */
using ScrewGame.Services.Ads;
using ScrewGame.Services.Ads.Mediation;

namespace ScrewGame.Tests.Ads;

public class AdFacadeQueryTests
{
    private static bool BannerOnScreen => MediationSdk.Current.Banner.IsShowingAd(AdIds.Build.maxBanner);

    [Fact]
    public void BannerIsShowing_follows_the_banner_on_screen_through_requests_hides_and_its_first_load()
    {
        // Slow answers keep a stretch in which the banner is requested but not yet loaded, which
        // the first pair needs.
        using var run = AdRun.Start(ads: a => a.Settings.Mediation.AnswersSlowly = true);
        run.Session.WaitForStartUp();
        AdvertiseManager.HideBanner();
        AdvertiseManager.CheckShowBannerBottom();
        var seen = new List<(bool Facade, bool Screen)> { (AdvertiseManager.BannerIsShowing(), BannerOnScreen) };

        run.Session.StepUntil(() => MaxManager.bannerLoaded, 1200, "the banner to load");
        run.Host.Step();
        seen.Add((AdvertiseManager.BannerIsShowing(), BannerOnScreen));
        AdvertiseManager.HideBanner();
        seen.Add((AdvertiseManager.BannerIsShowing(), BannerOnScreen));
        AdvertiseManager.CheckShowBannerBottom();
        seen.Add((AdvertiseManager.BannerIsShowing(), BannerOnScreen));

        // In order: requested but not loaded, loaded, hidden, requested again. The last shows at
        // once because the banner is already loaded.
        Assert.Equal([(false, false), (true, true), (false, false), (true, true)], seen);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void RequestRewardedAd_loads_a_rewarded_video_only_when_the_mediation_network_holds_none(bool fills, int newLoads)
    {
        using var run = AdRun.Start(ads: a => a.Settings.Mediation.SetFill(AdFormat.Rewarded, fills));
        // The first loads must be over before the baseline is taken, or their events could be
        // mistaken for the request's own.
        run.UntilAnalyticsAndFirstLoads();
        var loads = run.Services.Firebase.Analytics.EventsNamed("ad_reward_load").Count();

        AdvertiseManager.RequestRewardedAd();

        Assert.Equal(fills, AdvertiseManager.IsVideoAdsReady());
        Assert.Equal(loads + newLoads, run.Services.Firebase.Analytics.EventsNamed("ad_reward_load").Count());
    }
}
