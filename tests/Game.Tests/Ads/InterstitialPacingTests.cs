/*
 * Checks when a request for an interstitial is accepted and what it does to the cool-down, which a
 * remote setting fixes at 10 seconds here. Ready starts a run whose ads are loaded, and Request
 * asks for an ad, waits until it is over and reports whether one played. The first request of a
 * run is dropped, so tests spend one before the request they judge. Expected times are worked out
 * from Time.UnscaledTime, because the cool-down ignores the game's time scale.
 */
using ScrewGame.Services.Ads;

namespace ScrewGame.Tests.Ads;

public class InterstitialPacingTests
{
    private const int CoolDownSeconds = 10;

    private static AdRun Ready(int levelPassed = 5)
    {
        // The remote value is set through the start callback so that it is in place when the game
        // reads its configuration. Five passed levels are beyond the gate of two tested below.
        var run = AdRun.Start(levelPassed, services: s => s.Firebase.RemoteConfig.Server.Set("inter_delay_show", CoolDownSeconds));
        run.UntilAdsReady();
        return run;
    }

    /// <summary>Asks for an interstitial and runs until it has closed; true when one reached the screen.</summary>
    private static bool Request(AdRun run, string placement)
    {
        // The counter runs over the whole run, so only its growth tells whether this request
        // played.
        var before = run.Interstitials;
        AdvertiseManager.ShowInterstitial(placement);
        run.Host.Step(3);
        run.UntilNoAdPlays();
        return run.Interstitials > before;
    }

    [Fact]
    public void The_first_request_of_a_run_is_dropped_and_starts_no_cool_down_the_second_plays()
    {
        using var run = Ready();

        Assert.False(Request(run, "Win"));
        Assert.False(AdvertiseManager.IsDelayingAdInter());
        Assert.True(Request(run, "Win"));
        Assert.True(AdvertiseManager.IsDelayingAdInter());
        Assert.Contains(run.Ads.Log.Entries, e => e.Text.Contains("placement=Win", StringComparison.Ordinal));
    }

    /// <summary>
    /// The gate lies at two passed levels: 1 is refused, 2 and 7 play. The first request is dropped
    /// in each case, so the second one decides, and a request stopped by the gate starts no
    /// cool-down.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(7, true)]
    public void Interstitials_wait_for_the_remote_number_of_levels_passed(int levelPassed, bool plays)
    {
        using var run = Ready(levelPassed);
        Assert.False(Request(run, "Win"));

        Assert.Equal(plays, Request(run, "Lose"));
        Assert.Equal(plays, AdvertiseManager.IsDelayingAdInter());
    }

    [Fact]
    public void The_cool_down_runs_in_real_time_and_a_rewarded_request_starts_it_again()
    {
        using var run = Ready();
        Request(run, "Win");
        Assert.True(Request(run, "Win"));
        // Request returns after the ad has closed, so the ad's length is taken off to get back to
        // the moment of acceptance, where the cool-down began.
        var acceptedAt = Time.UnscaledTime - AdRun.AdMilliseconds / 1000f;

        Assert.False(Request(run, "Lose"));
        Time.TimeScale = 0f;
        // Runs to 0.1 s past the end of the cool-down with game time stopped, so only a real-time
        // clock can have finished it. The refused "Lose" request above must not have extended it.
        run.Host.RunFor(acceptedAt + CoolDownSeconds + 0.1f - Time.UnscaledTime);
        Time.TimeScale = 1f;
        Assert.False(AdvertiseManager.IsDelayingAdInter());

        var rewarded = false;
        AdvertiseManager.ShowVideoAds("Skin", () => rewarded = true, () => { });
        run.Host.Step(3);
        run.UntilNoAdPlays();
        Assert.True(rewarded);
        var rewardedAt = Time.UnscaledTime - AdRun.AdMilliseconds / 1000f;
        // Probes both sides of the new limit: if the video was accepted at 30 s, the request at
        // 39.5 s is refused and the one at 40.1 s plays. The refused one therefore does not
        // restart the wait.
        run.Host.RunFor(rewardedAt + CoolDownSeconds - 0.5f - Time.UnscaledTime);
        Assert.False(Request(run, "Replay"));
        run.Host.RunFor(rewardedAt + CoolDownSeconds + 0.1f - Time.UnscaledTime);
        Assert.True(Request(run, "Replay"));
    }

    [Fact]
    public void An_accepted_request_with_no_interstitial_anywhere_shows_nothing_yet_starts_the_cool_down()
    {
        using var run = AdRun.Start(ads: a =>
        {
            a.Settings.Mediation.SetFill(AdFormat.Interstitial, false);
            a.Settings.Fallback.SetFill(AdFormat.Interstitial, false);
        });
        run.Session.WaitForStartUp();
        run.Host.RunFor(3f);
        // Spends the dropped first request, so the next one is accepted.
        Request(run, "Win");

        Assert.False(Request(run, "Win"));
        // The cool-down hangs on acceptance, not on an ad appearing.
        Assert.True(AdvertiseManager.IsDelayingAdInter());
        Assert.Contains(run.Host.Log, e => e.Message == "> Show Inter Admob");
    }

    [Fact]
    public void Without_ads_rewarded_actions_pay_at_once_and_interstitials_never_play()
    {
        using var run = AdRun.Start();
        run.Session.WaitForStartUp();
        // Switched off after start-up, once adConfig has been set.
        AdvertiseManager.adConfig!.isShowAd = false;
        var paid = 0;

        AdvertiseManager.ShowVideoAds("Skin", () => paid++, () => { });
        AdvertiseManager.ShowInterstitial("Win");
        AdvertiseManager.ShowInterstitial("Win");
        run.Host.RunFor(3f);

        // The reward callback runs exactly once although no video played, so the player loses
        // nothing when ads are off.
        Assert.Equal(1, paid);
        Assert.Equal((0, 0), (run.Interstitials, run.RewardedVideos));
        Assert.False(AdvertiseManager.IsDelayingAdInter());
    }
}
