/*
 * Checks the fallback network's banner and unit ids through AdmobManager's static calls, reading
 * the results from its static state, the ad log and the analytics events. Start-up must finish
 * before a test calls the manager. Banner loads complete only as the host steps, so the tests step
 * until bannerLoaded turns true before they judge the log.
 */
using ScrewGame.Services.Ads;
using ScrewGame.Services.Ads.Fallback;

namespace ScrewGame.Tests.Ads;

public class FallbackBannerTests
{
    /// <summary>
    /// Keeps the log's order and duplicates, so callers can count calls as well as look for one.
    /// </summary>
    private static List<string> BannerCalls(AdRun run)
        => run.Ads.Log.Entries.Where(e => e.Network == "fallback" && e.Text.StartsWith("banner", StringComparison.Ordinal)).Select(e => e.Text).ToList();

    [Fact]
    public void A_prepared_banner_loads_shows_hides_and_reports_its_revenue_as_the_fallback_network()
    {
        using var run = AdRun.Start();
        run.UntilAnalyticsAndFirstLoads();
        Assert.False(AdmobManager.IsLoaded(MyAdType.Banner));

        AdmobManager.PrepareAd(MyAdType.Banner, []);
        run.Session.StepUntil(() => AdmobManager.bannerLoaded, 600, "the fallback banner");
        // Preparing a banner that is already loaded must not build another view; the single
        // "create" entry expected below proves it.
        AdmobManager.PrepareAd(MyAdType.Banner, []);
        AdmobManager.HideAd(MyAdType.Banner, []);
        AdmobManager.ShowAd(MyAdType.Banner, []);
        run.Host.RunFor(1.2f);

        var unit = AdmobManager.AD_UNIT_ID_BANNER;
        Assert.Single(BannerCalls(run), c => c == $"banner unit={unit} create 320x50 at Bottom");
        Assert.Contains($"banner unit={unit} hide", BannerCalls(run));
        Assert.Contains($"banner unit={unit} show", BannerCalls(run));
        Assert.Equal("StandInAdapter", AdmobManager.bannerAdapter);
        Assert.Equal(2, run.Services.Firebase.Analytics.EventsNamed(GameTracking.PaidImpressionEvent)
            .Count(e => e.Parameters.Any(p => p.Name == "ad_platform" && p.Text == AdmobManager.AdPlatform)));
    }

    [Fact]
    public void A_banner_that_fails_to_load_is_asked_for_again_at_once_on_a_new_view()
    {
        using var run = AdRun.Start(ads: a => a.Settings.Fallback.SetFill(AdFormat.Banner, false));
        run.UntilAnalyticsAndFirstLoads();

        // With no fill, this one request has to lead to further attempts without another call from
        // the test.
        AdmobManager.ShowAd(MyAdType.Banner, []);
        run.Host.RunFor(2f);
        // Every attempt creates its own view, so the number of "create" entries is the number of
        // attempts so far.
        var viewsWhileUnfilled = BannerCalls(run).Count(c => c.Contains(" create ", StringComparison.Ordinal));
        run.Ads.Settings.Fallback.SetFill(AdFormat.Banner, true);
        run.Session.StepUntil(() => AdmobManager.bannerLoaded, 600, "the fallback banner");

        Assert.True(viewsWhileUnfilled >= 2, $"{viewsWhileUnfilled} views");
        // Each failed view is destroyed and only the loaded one remains: three creates, for
        // example, must come with two destroys.
        Assert.Equal(BannerCalls(run).Count(c => c.Contains(" create ", StringComparison.Ordinal)) - 1,
            BannerCalls(run).Count(c => c.EndsWith(" destroyed", StringComparison.Ordinal)));
    }

    [Fact]
    public void Test_mode_uses_the_sample_units_of_every_fallback_format()
    {
        using var run = AdRun.Start();
        run.Session.WaitForStartUp();

        // Start-up has already set the manager up, so this second Init must replace the unit ids
        // held in static state.
        AdmobManager.Init(new AdConfig { isTestAd = true });

        Assert.Equal(
            [SampleAdUnits.Banner, SampleAdUnits.Interstitial, SampleAdUnits.Rewarded, SampleAdUnits.Native],
            [AdmobManager.AD_UNIT_ID_BANNER, AdmobManager.AD_UNIT_ID_INTERS, AdmobManager.AD_UNIT_ID_REWARD, AdmobManager.AD_UNIT_ID_NATIVE]);
    }
}
