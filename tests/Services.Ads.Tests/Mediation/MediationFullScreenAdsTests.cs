/*
 * Drives the mediation interstitial and rewarded ads through load, show and close, and checks
 * which events arrive, in what order and in which frame. The constructor subscribes recorders to
 * the events, and these write into the fixture's shared list next to its own "pause" and "resume".
 * `Initialize` and then `LoadInterstitial` bring a test to a ready ad and clear the list, so
 * assertions see just what follows. Frames last 0.1 s and the frame counter is not reset by
 * clearing: after both helpers it stands at 10.
 */
using ScrewGame.Services.Ads.Mediation;

namespace ScrewGame.Services.Ads.Tests.Mediation;

public sealed class MediationFullScreenAdsTests : IDisposable
{
    private const string Unit = "0123456789abcdef";
    private readonly AdsFixture _f = new();
    private readonly MediationSdk _sdk;

    /// <summary>
    /// The fixture is a field initialiser and so exists before `MediationSdk.Current` is read here.
    /// Rewarded revenue has no recorder, which is why rewarded sequences below lack a "revenue"
    /// entry.
    /// </summary>
    public MediationFullScreenAdsTests()
    {
        _sdk = MediationSdk.Current;
        var ads = _sdk.Interstitial;
        ads.Loaded += (unit, info) => _f.Record($"loaded {unit} {info.AdFormat}");
        ads.LoadFailed += (unit, error) => _f.Record($"load failed {error.Code}");
        ads.Displayed += (_, info) => _f.Record($"displayed {info.Placement}");
        ads.DisplayFailed += (_, error, _) => _f.Record($"display failed {error.Code}");
        ads.RevenuePaid += (_, info) => _f.Record("revenue");
        ads.Clicked += (_, _) => _f.Record("clicked");
        ads.Hidden += (_, _) => _f.Record("hidden");
        _sdk.Rewarded.ReceivedReward += (_, reward, _) => _f.Record($"reward {reward.Amount}");
        _sdk.Rewarded.Hidden += (_, _) => _f.Record("rewarded hidden");
        _sdk.Rewarded.Displayed += (_, _) => _f.Record("rewarded displayed");
        _sdk.Rewarded.DisplayFailed += (_, _, _) => _f.Record("rewarded display failed");
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Steps 5 frames and drops the "initialized" record.
    /// </summary>
    private void Initialize()
    {
        _sdk.Initialized += _ => _f.Record("initialized");
        _f.StartMediation();
        _f.Events.Clear();
    }

    /// <summary>
    /// Needs an initialised SDK; asserts readiness so that a failed load shows up here and not as a
    /// puzzling show failure later.
    /// </summary>
    private void LoadInterstitial()
    {
        _sdk.Interstitial.Load(Unit);
        _f.Host.Step(AdsFixture.AnswerFrame);
        Assert.True(_sdk.Interstitial.IsReady(Unit));
        _f.Events.Clear();
    }

    /// <summary>
    /// The 450 ms answer is still due after 4 frames (400 ms) and arrives in frame 5 (500 ms). The
    /// load is requested in frame 5 and is therefore answered in frame 10.
    /// </summary>
    [Fact]
    public void Initialisation_and_load_are_answered_on_the_main_thread_after_the_answer_delay()
    {
        _sdk.SetSdkKey("test-key");
        _sdk.Initialized += _ => _f.Record("initialized");
        _sdk.InitializeSdk();
        _f.Host.Step(AdsFixture.AnswerFrame - 1);
        Assert.Empty(_f.Events);
        _f.Host.Step();
        Assert.Equal(AdsFixture.AnswerFrame, _f.FrameOf("initialized"));

        _sdk.Interstitial.Load(Unit);
        Assert.False(_sdk.Interstitial.IsReady(Unit));
        _f.Host.Step(AdsFixture.AnswerFrame);
        Assert.Equal(2 * AdsFixture.AnswerFrame, _f.FrameOf($"loaded {Unit} INTER"));
        Assert.True(_sdk.Interstitial.IsReady(Unit));
    }

    /// <summary>
    /// The missing key throws straight from the call, while the load reports through its event in
    /// the next frame, without waiting for the 450 ms answer delay.
    /// </summary>
    [Fact]
    public void Initialising_without_a_key_is_refused_and_loads_before_the_answer_fail()
    {
        Assert.Throws<InvalidOperationException>(_sdk.InitializeSdk);
        _sdk.Interstitial.Load(Unit);
        _f.Host.Step();
        Assert.Equal([$"load failed {MediationErrorInfo.NotInitializedCode}"], _f.Names);
    }

    public static TheoryData<string, int> FailedLoads => new()
    {
        { "no fill", MediationErrorInfo.NoFillCode },
        { "offline", MediationErrorInfo.NoNetworkCode },
    };

    [Theory]
    [MemberData(nameof(FailedLoads))]
    public void A_load_without_an_ad_fails_with_its_reason_and_leaves_the_unit_not_ready(string condition, int code)
    {
        // The condition is set after initialisation, so it is the load that meets it and not the
        // start of the SDK.
        Initialize();
        if (condition == "offline") _f.GoOffline();
        else _f.Ads.Settings.Mediation.SetFill(AdFormat.Interstitial, false);

        _sdk.Interstitial.Load(Unit);
        _f.Host.Step(AdsFixture.AnswerFrame);

        Assert.Equal($"load failed {code}", _f.Events.Last().Name);
        Assert.False(_sdk.Interstitial.IsReady(Unit));
    }

    [Fact]
    public void No_fill_of_one_format_leaves_the_others_filled()
    {
        Initialize();
        _f.Ads.Settings.Mediation.SetFill(AdFormat.Rewarded, false);
        _sdk.Interstitial.Load(Unit);
        _f.Host.Step(AdsFixture.AnswerFrame);
        Assert.True(_sdk.Interstitial.IsReady(Unit));
    }

    [Fact]
    public void A_slow_answer_arrives_after_the_slow_delay()
    {
        Initialize();
        _f.Ads.Settings.Mediation.AnswersSlowly = true;
        // 2050 ms lies between frame 20 (2000 ms) and frame 21 (2100 ms), so the unit becomes
        // ready on the single extra step.
        _f.Ads.Settings.Mediation.SlowAnswerMilliseconds = 2050;
        _sdk.Interstitial.Load(Unit);
        _f.Host.Step(20);
        Assert.False(_sdk.Interstitial.IsReady(Unit));
        _f.Host.Step();
        Assert.True(_sdk.Interstitial.IsReady(Unit));
    }

    [Fact]
    public void A_shown_interstitial_pauses_the_game_pays_and_hides_by_itself_after_its_time()
    {
        Initialize();
        LoadInterstitial();
        // `Show` spends the ad and starts the player at once, but the events wait for the next
        // frame. Shown in frame 10, the ad is displayed in frame 11 and hidden in frame 41, the
        // last of the 31 frames stepped.
        var shownAt = _f.Frame;
        _sdk.Interstitial.Show(Unit, "Win");
        Assert.False(_sdk.Interstitial.IsReady(Unit));
        Assert.True(_f.Ads.Player.IsPlaying);

        _f.Host.Step(AdsFixture.FramesOnScreen + 1);

        Assert.Equal(["pause", "displayed Win", "revenue", "resume", "hidden"], _f.Names);
        Assert.Equal(shownAt + 1, _f.FrameOf("displayed Win"));
        Assert.Equal(shownAt + 1 + AdsFixture.FramesOnScreen, _f.FrameOf("hidden"));
        Assert.False(_f.Ads.Player.IsPlaying);
        Assert.False(_f.Host.Engine.Application.IsPaused);
    }

    [Fact]
    public void The_revenue_record_names_the_unit_format_placement_and_a_plausible_amount()
    {
        Initialize();
        LoadInterstitial();
        MediationAdInfo? paid = null;
        // Added beside the constructor's recorder to keep the whole info object. One step is
        // enough, because revenue is paid in the frame the ad is displayed.
        _sdk.Interstitial.RevenuePaid += (_, info) => paid = info;
        _sdk.Interstitial.Show(Unit, "Lose");
        _f.Host.Step();

        Assert.NotNull(paid);
        Assert.Equal((Unit, "INTER", "Lose", "estimated"), (paid.AdUnitIdentifier, paid.AdFormat, paid.Placement, paid.RevenuePrecision));
        Assert.NotEmpty(paid.NetworkName);
        var (min, max) = AdRevenue.RangeOf(AdFormat.Interstitial);
        Assert.InRange(paid.Revenue, min, max);
    }

    /// <summary>
    /// The refusal is not raised inside `Show`: the list is still empty until a frame has been
    /// stepped.
    /// </summary>
    [Fact]
    public void Showing_a_unit_that_is_not_ready_fails_at_the_next_frame_without_pausing()
    {
        Initialize();
        _sdk.Interstitial.Show(Unit, "Win");
        Assert.Empty(_f.Events);
        _f.Host.Step();
        Assert.Equal([$"display failed {MediationErrorInfo.NotReadyCode}"], _f.Names);
    }

    [Fact]
    public void A_failing_show_uses_the_ad_up_and_never_pauses_the_game()
    {
        Initialize();
        LoadInterstitial();
        // Switched on after the load, so a ready ad exists to be used up. Stepping the full 31
        // frames shows that no late "hidden" or "resume" follows the failure.
        _f.Ads.Settings.Mediation.ShowsFail = true;
        _sdk.Interstitial.Show(Unit, "Win");
        _f.Host.Step(AdsFixture.FramesOnScreen + 1);
        Assert.Equal([$"display failed {MediationErrorInfo.DisplayFailedCode}"], _f.Names);
        Assert.False(_sdk.Interstitial.IsReady(Unit));
    }

    [Fact]
    public void A_second_full_screen_show_while_one_plays_fails()
    {
        Initialize();
        LoadInterstitial();
        // The same identifier is loaded in both formats, so the rewarded show fails because the
        // screen is taken and not for want of an ad. Its failure must leave the interstitial's own
        // sequence complete.
        _sdk.Rewarded.Load(Unit);
        _f.Host.Step(AdsFixture.AnswerFrame);
        _f.Events.Clear();

        _sdk.Interstitial.Show(Unit, "Win");
        _sdk.Rewarded.Show(Unit, "Hint");
        _f.Host.Step(AdsFixture.FramesOnScreen + 1);

        Assert.Equal(["pause", "displayed Win", "revenue", "rewarded display failed", "resume", "hidden"], _f.Names);
    }

    /// <summary>
    /// The first value is whether the player closes early; doing so removes "reward 1" and nothing
    /// else.
    /// </summary>
    public static TheoryData<bool, string[]> RewardedEndings => new()
    {
        { false, ["pause", "rewarded displayed", "reward 1", "resume", "rewarded hidden"] },
        { true, ["pause", "rewarded displayed", "resume", "rewarded hidden"] },
    };

    [Theory]
    [MemberData(nameof(RewardedEndings))]
    public void A_rewarded_ad_pays_its_reward_before_it_hides_only_when_watched_to_the_end(bool closesEarly, string[] expected)
    {
        Initialize();
        _sdk.Rewarded.Load(Unit);
        _f.Host.Step(AdsFixture.AnswerFrame);
        _f.Events.Clear();
        _f.Ads.Settings.PlayerClosesEarly = closesEarly;
        var shownAt = _f.Frame;

        _sdk.Rewarded.Show(Unit, "Hint");
        _f.Host.Step(AdsFixture.FramesOnScreen + 1);

        Assert.Equal(expected, _f.Names);
        // Closing early halves the time on screen: with the show in frame 10, the ad hides in
        // frame 10 + 1 + 15 = 26 instead of 41. The remaining frames are still stepped, so a late
        // reward would break the sequence above.
        var onScreen = closesEarly ? AdsFixture.FramesOnScreen / 2 : AdsFixture.FramesOnScreen;
        Assert.Equal(shownAt + 1 + onScreen, _f.FrameOf("rewarded hidden"));
    }

    [Fact]
    public void A_click_arrives_while_the_ad_is_on_screen()
    {
        Initialize();
        LoadInterstitial();
        _f.Ads.Settings.PlayerClicks = true;
        var shownAt = _f.Frame;
        _sdk.Interstitial.Show(Unit, "Win");
        _f.Host.Step(AdsFixture.FramesOnScreen + 1);
        Assert.Equal(["pause", "displayed Win", "revenue", "clicked", "resume", "hidden"], _f.Names);
        // The click falls halfway, in frame 10 + 1 + 15 = 26, and does not shorten the ad, which
        // still hides in frame 41.
        Assert.Equal(shownAt + 1 + AdsFixture.FramesOnScreen / 2, _f.FrameOf("clicked"));
        Assert.Equal(shownAt + 1 + AdsFixture.FramesOnScreen, _f.FrameOf("hidden"));
    }

    [Fact]
    public void A_throwing_game_handler_is_logged_and_the_ad_still_closes()
    {
        Initialize();
        LoadInterstitial();
        // Joins after the constructor's recorder, so "displayed Win" is noted before the throw.
        // What matters is the rest: revenue, resume and hidden must still come.
        _sdk.Interstitial.Displayed += (_, _) => throw new InvalidOperationException("broken handler");
        _sdk.Interstitial.Show(Unit, "Win");
        _f.Host.Step(AdsFixture.FramesOnScreen + 1);

        Assert.Contains(_f.Errors, e => e.Message.Contains("broken handler"));
        Assert.Equal(["pause", "displayed Win", "revenue", "resume", "hidden"], _f.Names);
    }
}
