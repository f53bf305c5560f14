/*
 * Drives app-open ads through a headless game: at cold start, on return from a pause, around
 * interstitials, after failed loads and with the remote switch off. AdRun starts the game with
 * adjustable ad and service settings, ReturnToTheGame plays the pause and resume, and
 * AppOpenShowed searches the ad log for a show. Tests that expect no ad first make sure one could
 * have been shown, or let enough time pass for it to load.
 */
using ScrewGame.Services.Ads;

namespace ScrewGame.Tests.Ads;

public class AppOpenAdTests
{
    /// <summary>
    /// Needs both the prefix and the " show" ending, so other app-open entries do not count. It
    /// searches the whole log of the run: once true it stays true, which is why the False checks
    /// come before the show that is expected.
    /// </summary>
    private static bool AppOpenShowed(AdRun run) => run.Ads.Log.Entries.Any(e => e.Text.StartsWith("app-open unit=", StringComparison.Ordinal) && e.Text.EndsWith(" show", StringComparison.Ordinal));

    private static void ReturnToTheGame(AdRun run)
    {
        run.Session.Engine.Application.NotifyPause(true);
        run.Session.Engine.Application.NotifyPause(false);
        // The resume is only a notification; the frames stepped here give the game time to act on
        // it.
        run.Host.Step(3);
    }

    [Fact]
    public void A_cold_start_shows_the_first_app_open_ad_that_loads_before_a_level()
    {
        using var run = AdRun.Start(coldStartAd: true);
        run.Session.WaitForStartUp();
        run.Session.StepUntil(() => run.Playing(AdFormat.AppOpen), 600, "the cold-start ad");

        Assert.True(AppOpenAdManager.showFirstOpen);
        run.UntilNoAdPlays();
        Assert.Contains(run.Host.Log, e => e.Message == "Closed app open ad");
    }

    [Fact]
    public void A_first_ad_that_loads_after_a_level_has_started_waits_for_the_return_to_the_game()
    {
        // The 3000 ms answer delays the load until the level has been opened. The 8 seconds below
        // then outlast it, so the False check shows an ad being held back, not one still loading.
        using var run = AdRun.Start(coldStartAd: true, ads: a => a.Settings.Fallback.AnswerMilliseconds = 3000, levels: [OneScrewLevel.Text()]);
        run.Session.OpenLevel(1);
        run.Host.RunFor(8f);
        Assert.False(AppOpenShowed(run));

        ReturnToTheGame(run);

        Assert.True(AppOpenShowed(run));
    }

    [Fact]
    public void No_app_open_ad_while_an_interstitial_plays_or_within_a_second_of_game_time_after_it_closes()
    {
        using var run = AdRun.Start();
        run.UntilAdsReady();
        run.Session.StepUntil(() => AppOpenAdManager.Instance.IsAdAvailable, 600);
        AdvertiseManager.ShowInterstitial("Win");
        // The first interstitial request of a run is dropped, so it takes a second one to get an
        // ad on screen.
        AdvertiseManager.ShowInterstitial("Win");
        run.Host.Step(3);
        Assert.True(run.Playing(AdFormat.Interstitial));

        ReturnToTheGame(run);
        run.UntilNoAdPlays();
        // With game time stopped, three real seconds do not use up the one-second gap, so this
        // return must still bring no ad. The False check after it also covers the return made
        // while the interstitial was playing, since the log keeps both.
        Time.TimeScale = 0f;
        run.Host.RunFor(3f);
        ReturnToTheGame(run);
        Assert.False(AppOpenShowed(run));

        Time.TimeScale = 1f;
        // Just over the one second of game time; the same return now shows the ad.
        run.Host.RunFor(1.05f);
        ReturnToTheGame(run);
        Assert.True(AppOpenShowed(run));
    }

    [Fact]
    public void Three_failed_loads_try_each_tier_once_and_then_stop()
    {
        using var run = AdRun.Start(ads: a => a.Settings.Fallback.SetFill(AdFormat.AppOpen, false));
        run.Session.WaitForStartUp();
        // Leaves time for a fourth request, so the exact list of three proves that loading has
        // stopped.
        run.Host.RunFor(5f);

        var tiers = run.Host.Log.Select(e => e.Message).Where(m => m.StartsWith("Start request Open App Ads Tier ", StringComparison.Ordinal));
        Assert.Equal(["Start request Open App Ads Tier 1", "Start request Open App Ads Tier 2", "Start request Open App Ads Tier 3"], tiers);
        Assert.Equal(3, run.Host.Log.Count(e => e.Message.StartsWith("Failed to load the ad.", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_remote_switch_keeps_the_app_open_ad_away_on_return()
    {
        using var run = AdRun.Start(services: s => s.Firebase.RemoteConfig.Server.Set("open_ad_use", false));
        run.UntilAdsReady();
        // Waits for a loaded ad, so that its absence on return is due to the switch and not to an
        // empty stock.
        run.Session.StepUntil(() => AppOpenAdManager.Instance.IsAdAvailable, 600);

        ReturnToTheGame(run);

        Assert.False(AppOpenShowed(run));
        Assert.False(AppOpenAdManager.ConfigOpenApp);
    }
}
