/*
 * Checks what a player's ad request leads to when networks have no ad, fail or throw. AdRun starts
 * the game with a mediation network and a fallback network whose fill and failures each test sets,
 * usually before start-up so that the first loads are affected. The tests wait until the wanted
 * network holds an ad, ask through AdvertiseManager and let the ad run to its end. Results are
 * read from the callbacks counted in Answers, from the networks' log and from the events posted to
 * the analytics services.
 */
using ScrewGame.Services.Ads;
using ScrewGame.Services.AppsFlyer;

namespace ScrewGame.Tests.Ads;

public class AdBackEndTests
{
    /// <summary>
    /// Counts both outcomes of a request separately, so comparing the pair catches an answer given
    /// twice, a missing answer and a failure reported on top of a payment.
    /// </summary>
    private sealed class Answers
    {
        public int Paid { get; private set; }
        public int Failed { get; private set; }

        public void Ask(string placement = "Skin") => AdvertiseManager.ShowVideoAds(placement, () => Paid++, () => Failed++);
    }

    /// <summary>
    /// The first steps give the show time to begin; without them the wait could find no ad playing
    /// and end too early. The last two let answers that follow the close arrive.
    /// </summary>
    private static void Watch(AdRun run)
    {
        run.Host.Step(3);
        run.UntilNoAdPlays();
        run.Host.Step(2);
    }

    /// <summary>
    /// Matches entries such as "rewarded unit=... show" with the unit left open. Load entries do
    /// not match, since "load" stands between the format and "unit=".
    /// </summary>
    private static bool FallbackShowed(AdRun run, string format)
        => run.Ads.Log.Entries.Any(e => e.Network == "fallback" && e.Text.StartsWith(format + " unit=", StringComparison.Ordinal) && e.Text.EndsWith(" show", StringComparison.Ordinal));

    /// <summary>
    /// Two requests are made and just one interstitial is expected, so the count also shows that a
    /// request does not always lead to an ad.
    /// </summary>
    [Fact]
    public void The_fallback_network_serves_the_interstitial_the_mediation_network_has_none_of()
    {
        using var run = AdRun.Start(ads: a => a.Settings.Mediation.SetFill(AdFormat.Interstitial, false));
        run.UntilFallbackHolds(MyAdType.Inters);
        AdvertiseManager.ShowInterstitial("Win");

        AdvertiseManager.ShowInterstitial("Win");
        Watch(run);

        Assert.True(FallbackShowed(run, "interstitial"));
        Assert.Equal(1, run.Interstitials);
        Assert.Contains(run.Host.Log, e => e.Message == "> Show Inter Admob");
    }

    [Fact]
    public void A_rewarded_video_pays_once_and_a_later_load_failure_answers_nothing()
    {
        using var run = AdRun.Start();
        run.UntilAdsReady();
        var answers = new Answers();

        answers.Ask();
        // Emptied after the request, so the video already loaded still plays and only the next
        // load fails. That failure must not reach the callbacks of the request already paid.
        run.Ads.Settings.Mediation.SetFill(AdFormat.Rewarded, false);
        Watch(run);
        run.Host.RunFor(2f);

        Assert.Equal((1, 0), (answers.Paid, answers.Failed));
        Assert.Equal(1, run.RewardedVideos);
        // Proves that the later load really failed; otherwise the zero failures above would show
        // nothing.
        Assert.NotEmpty(run.Services.Firebase.Analytics.EventsNamed("ad_reward_load_failed"));
    }

    /// <summary>
    /// Closing early calls neither callback, so a caller must not wait for one of them to go on.
    /// The completion event is still posted once, which means its count is not the number of
    /// payments.
    /// </summary>
    [Fact]
    public void A_video_closed_before_its_end_pays_nothing_and_says_nothing()
    {
        using var run = AdRun.Start(ads: a => a.Settings.PlayerClosesEarly = true);
        run.UntilAdsReady();
        var answers = new Answers();

        answers.Ask();
        Watch(run);

        Assert.Equal((0, 0), (answers.Paid, answers.Failed));
        Assert.Single(run.Services.AppsFlyer.Events, e => e.Name == "af_rewarded_ad_completed");
    }

    /// <summary>
    /// The first row lets both networks load but fail on showing; the second leaves both without a
    /// rewarded video. Either way two requests must give two failures, one each.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_video_that_cannot_play_answers_its_request_with_one_failure(bool showsFail, bool nothingAnywhere)
    {
        using var run = AdRun.Start(ads: a =>
        {
            a.Settings.Mediation.ShowsFail = showsFail;
            a.Settings.Fallback.ShowsFail = showsFail;
            if (!nothingAnywhere) return;
            a.Settings.Mediation.SetFill(AdFormat.Rewarded, false);
            a.Settings.Fallback.SetFill(AdFormat.Rewarded, false);
        });
        // Waits for start-up only, because in the second row no rewarded video will ever be ready.
        run.Session.WaitForStartUp();
        run.Host.RunFor(3f);
        var answers = new Answers();

        answers.Ask();
        run.Host.RunFor(3f);
        answers.Ask();
        run.Host.RunFor(3f);

        Assert.Equal((0, 2), (answers.Paid, answers.Failed));
        Assert.Equal(0, run.RewardedVideos);
    }

    [Fact]
    public void The_fallback_network_pays_the_rewarded_video_the_mediation_network_has_none_of()
    {
        using var run = AdRun.Start(ads: a => a.Settings.Mediation.SetFill(AdFormat.Rewarded, false));
        run.UntilFallbackHolds(MyAdType.Reward);
        var answers = new Answers();

        answers.Ask();
        Watch(run);

        Assert.Equal((1, 0), (answers.Paid, answers.Failed));
        Assert.True(FallbackShowed(run, "rewarded"));
    }

    /// <summary>
    /// One show raises its reward twice. The request is paid once, while the completion event is
    /// posted for both, so the guard against double payment covers the callback and not the
    /// reporting.
    /// </summary>
    [Fact]
    public void A_fallback_video_that_reports_its_reward_twice_pays_once_and_posts_each_reward()
    {
        using var run = AdRun.Start(ads: a =>
        {
            a.Settings.Mediation.SetFill(AdFormat.Rewarded, false);
            a.Settings.RewardsPerShow = 2;
        });
        run.UntilFallbackHolds(MyAdType.Reward);
        var answers = new Answers();

        answers.Ask();
        Watch(run);

        Assert.True(FallbackShowed(run, "rewarded"));
        Assert.Equal((1, 0), (answers.Paid, answers.Failed));
        Assert.Equal(2, run.Services.AppsFlyer.Events.Count(e => e.Name == "af_rewarded_ad_completed"));
    }

    private static Exception? Broken(string what) => what switch
    {
        "none" => null,
        "null reference" => new NullReferenceException("the adapter lost its view"),
        "plain" => new Exception("the adapter gave up"),
        "invalid operation" => new InvalidOperationException("the adapter is busy"),
        _ => throw new ArgumentOutOfRangeException(nameof(what), what, null),
    };

    /// <summary>
    /// A show that throws in the mediation network falls through to the fallback, which pays if it
    /// holds a video. If the fallback is empty or throws too, the request gets one failure. The
    /// exception types vary because none of them may escape or swallow the answer.
    /// </summary>
    [Theory]
    [InlineData("null reference", "none", true, 1, 0)]
    [InlineData("plain", "none", true, 1, 0)]
    [InlineData("plain", "none", false, 0, 1)]
    [InlineData("invalid operation", "null reference", true, 0, 1)]
    [InlineData("none", "plain", true, 0, 1)]
    public void A_rewarded_show_that_a_library_breaks_in_any_way_answers_its_request_once(string mediationThrows, string fallbackThrows, bool fallbackFills, int paid, int failed)
    {
        using var run = AdRun.Start(ads: a =>
        {
            a.Settings.Fallback.SetFill(AdFormat.Rewarded, fallbackFills);
            // For the mediation network "none" means that it has no video, not that it shows one
            // properly; this sends the request to the fallback.
            if (mediationThrows == "none") a.Settings.Mediation.SetFill(AdFormat.Rewarded, false);
        });
        run.Session.WaitForStartUp();
        // Waits only for networks that can fill in this row, as waiting for an empty one would
        // never succeed.
        run.Session.StepUntil(() => (mediationThrows == "none" || MaxManager.IsLoaded(MyAdType.Reward))
                                    && (!fallbackFills || AdmobManager.IsLoaded(MyAdType.Reward)), 600, "the rewarded videos to load");
        // Set after loading, so only the show breaks.
        run.Ads.Settings.Mediation.ShowThrows = Broken(mediationThrows);
        run.Ads.Settings.Fallback.ShowThrows = Broken(fallbackThrows);
        var answers = new Answers();

        answers.Ask();
        Watch(run);
        run.Host.RunFor(3f);

        Assert.Equal((paid, failed), (answers.Paid, answers.Failed));
        // The flag must be down again even when a show ended in an exception instead of a normal
        // close.
        Assert.False(AppOpenAdManager.ResumeFromAds);
    }

    /// <summary>
    /// A micro is a millionth of a currency unit, so 0.01 passed on unconverted would read 10000
    /// and fall far outside the expected range. The analytics event must carry the same figure as
    /// the AppsFlyer report.
    /// </summary>
    [Fact]
    public void Fallback_revenue_is_reported_in_currency_units_not_micros()
    {
        using var run = AdRun.Start(ads: a => a.Settings.Mediation.SetFill(AdFormat.Interstitial, false));
        run.UntilFallbackHolds(MyAdType.Inters);
        run.UntilAnalyticsReady();
        AdvertiseManager.ShowInterstitial("Win");
        AdvertiseManager.ShowInterstitial("Win");
        Watch(run);

        var report = Assert.Single(run.Services.AppsFlyer.AdRevenues, r => r.MediationNetwork == MediationNetwork.GoogleAdMob);
        var (min, max) = AdRevenue.RangeOf(AdFormat.Interstitial);
        Assert.InRange(report.Revenue, min, max);
        Assert.Equal("USD", report.Currency);
        var paid = run.Services.Firebase.Analytics.EventsNamed(GameTracking.PaidImpressionEvent).Single(e => e.TextOf("ad_platform") == "GoogleAdMob");
        // The value is sent as text, so it is parsed with the invariant culture to keep a
        // comma-decimal machine from misreading it.
        Assert.Equal(report.Revenue, double.Parse(paid.TextOf("value")!, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Reloads_after_a_failed_load_wait_in_game_time_and_at_least_five_seconds()
    {
        using var run = AdRun.Start(ads: a => a.Settings.Mediation.SetFill(AdFormat.Interstitial, false));
        run.Session.WaitForStartUp();
        // Counts load requests alone; entries containing "->" are left out so that they do not add
        // to the count.
        int Loads() => run.Ads.Log.Entries.Count(e => e.Network == "mediation" && e.Text.StartsWith("interstitial load unit=", StringComparison.Ordinal) && !e.Text.Contains("->"));
        run.Session.StepUntil(() => run.Ads.Log.Entries.Any(e => e.Text.StartsWith("interstitial load unit=", StringComparison.Ordinal) && e.Text.EndsWith("no fill", StringComparison.Ordinal)), 600);
        var loads = Loads();

        // With game time stopped, even 20 real seconds must not start a reload.
        Time.TimeScale = 0f;
        run.Host.RunFor(20f);
        Assert.Equal(loads, Loads());
        Time.TimeScale = 1f;
        // Game time runs from here, so 4.8 seconds is still too early and 5.1 in total is enough
        // for exactly one new request.
        run.Host.RunFor(4.8f);
        Assert.Equal(loads, Loads());
        run.Host.RunFor(0.3f);
        Assert.Equal(loads + 1, Loads());
    }

    [Fact]
    public void A_failed_medium_rectangle_is_asked_again_later_and_stays_off_screen_while_hidden()
    {
        using var run = AdRun.Start(ads: a => a.Settings.Mediation.SetFill(AdFormat.MRec, false));
        run.Session.WaitForStartUp();
        run.Host.RunFor(1.5f);
        Assert.False(MaxManager.isRequestShowMrec);

        run.Ads.Settings.Mediation.SetFill(AdFormat.MRec, true);
        // Long enough for the repeated request to be made and filled. The rectangle is then
        // loaded, yet nothing may appear since nobody asked for it.
        run.Host.RunFor(6f);

        Assert.True(MaxManager.mrecLoaded);
        Assert.False(MaxManager.isRequestShowMrec);
        Assert.DoesNotContain(run.Ads.Log.Entries, e => e.Text.StartsWith("mrec show", StringComparison.Ordinal));
        // As the ad is already loaded, asking for it shows it within the call, with no step in
        // between.
        Vesko.G.GameFunction.ShowMrec();
        Assert.Contains(run.Ads.Log.Entries, e => e.Text.StartsWith("mrec show", StringComparison.Ordinal));
    }
}
