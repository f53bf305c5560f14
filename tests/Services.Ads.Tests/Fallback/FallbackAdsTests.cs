/*
 * Checks the fallback network's interstitial and rewarded ads from request to close, together with
 * the start-up of MobileAds. The Loaded helper takes a format's static Load method, steps to the
 * answer and records the ad's events by name. The tests then show the ad, step through its time on
 * screen and compare names and frames. What happens in an ad's life is steered by the settings on
 * the fixture's Ads, which a test changes before the load or show it wants to affect.
 */
using ScrewGame.Services.Ads.Fallback;

namespace ScrewGame.Services.Ads.Tests.Fallback;

public sealed class FallbackAdsTests : IDisposable
{
    private const string Unit = "ca-app-pub-1234567890123456/1234567890";
    private readonly AdsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Any format fits as long as its Load has this signature, so a caller passes the method
    /// itself, as in InterstitialAd.Load. The handlers are attached only after the answer, so the
    /// load leaves no names in the list.
    /// </summary>
    private T Loaded<T>(Action<string, AdRequest, Action<T?, LoadAdError?>> load) where T : FullScreenAd
    {
        T? ad = null;
        load(Unit, new AdRequest(), (loaded, _) => ad = loaded);
        _f.Host.Step(AdsFixture.AnswerFrame);
        Assert.NotNull(ad);
        ad.OnAdFullScreenContentOpened += () => _f.Record("opened");
        ad.OnAdImpressionRecorded += () => _f.Record("impression");
        ad.OnAdPaid += value => _f.Record($"paid {value.CurrencyCode} {value.Precision}");
        ad.OnAdFullScreenContentClosed += () => _f.Record("closed");
        ad.OnAdFullScreenContentFailed += error => _f.Record($"failed {error.GetCode()}");
        return ad;
    }

    [Fact]
    public void Initialisation_completes_on_the_main_thread_and_main_thread_actions_run_at_the_next_frame()
    {
        MobileAds.Initialize(status => _f.Record($"initialized {status.AdapterStates.Count}"));
        Assert.False(MobileAds.IsInitialized);
        _f.Host.Step(AdsFixture.AnswerFrame);
        // FrameOf uses Single, so this also proves that the callback ran exactly once. The 1 in
        // the name is the number of adapter states.
        Assert.Equal(AdsFixture.AnswerFrame, _f.FrameOf("initialized 1"));
        Assert.True(MobileAds.IsInitialized);

        MobileAds.RunOnMainThread(() => _f.Record("executed"));
        // The action is queued even though the caller is already on the main thread, so it runs in
        // frame 6 and not inside the call in frame 5.
        Assert.DoesNotContain("executed", _f.Names);
        _f.Host.Step();
        Assert.Equal(AdsFixture.AnswerFrame + 1, _f.FrameOf("executed"));
    }

    /// <summary>
    /// A null code stands for a load that succeeds.
    /// </summary>
    public static TheoryData<string, int?> LoadOutcomes => new()
    {
        { "fill", null },
        { "no fill", AdError.NoFillCode },
        { "offline", AdError.NetworkErrorCode },
    };

    [Theory]
    [MemberData(nameof(LoadOutcomes))]
    public void A_load_hands_back_either_the_ad_or_the_error(string condition, int? errorCode)
    {
        if (condition == "offline") _f.GoOffline();
        if (condition == "no fill") _f.Ads.Settings.Fallback.SetFill(AdFormat.Interstitial, false);
        (InterstitialAd? Ad, LoadAdError? Error)? answer = null;

        InterstitialAd.Load(Unit, new AdRequest(), (ad, error) => answer = (ad, error));
        // Four frames make 0.4 s, short of the 450 ms delay, so nothing may have arrived yet. The
        // fifth frame brings the answer, and the offline error waits just as long as an ad would.
        _f.Host.Step(AdsFixture.AnswerFrame - 1);
        Assert.Null(answer);
        _f.Host.Step();

        Assert.NotNull(answer);
        Assert.Equal(errorCode, answer.Value.Error?.GetCode());
        // Exactly one of the two is set: an ad without an error, or an error without an ad.
        Assert.Equal(errorCode is null, answer.Value.Ad is not null);
        Assert.Equal(errorCode is null, answer.Value.Ad?.CanShowAd() ?? false);
    }

    [Fact]
    public void A_shown_interstitial_opens_pays_in_micros_and_closes_around_a_pause()
    {
        var ad = Loaded<InterstitialAd>(InterstitialAd.Load);
        AdValue? paid = null;
        ad.OnAdPaid += value => paid = value;
        var shownAt = _f.Frame;

        ad.Show();
        // The ad is used up by the call to Show itself, before the frame in which it opens.
        Assert.False(ad.CanShowAd());
        _f.Host.Step(AdsFixture.FramesOnScreen + 1);

        Assert.Equal(["pause", "opened", "impression", "paid USD Estimated", "resume", "closed"], _f.Names);
        // The ad opens one frame after Show and stays for 30 frames. Shown in frame 5, it opens in
        // frame 6 and closes in frame 36.
        Assert.Equal(shownAt + 1 + AdsFixture.FramesOnScreen, _f.FrameOf("closed"));
        // The range is in whole currency units while AdValue holds millionths of one, hence the
        // factor.
        var (min, max) = AdRevenue.RangeOf(AdFormat.Interstitial);
        Assert.InRange(paid!.Value, (long)(min * 1_000_000), (long)(max * 1_000_000));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_rewarded_ad_pays_its_reward_on_screen_only_when_watched_to_the_end(bool closesEarly, int rewards)
    {
        var ad = Loaded<RewardedAd>(RewardedAd.Load);
        _f.Ads.Settings.PlayerClosesEarly = closesEarly;

        ad.Show(reward => _f.Record($"reward {reward.Amount}"));
        _f.Host.Step(AdsFixture.FramesOnScreen + 1);

        Assert.Equal(rewards, _f.Names.Count(n => n == "reward 1"));
        // The reward falls between the payment and the resume, so the game receives it while it is
        // still paused.
        if (rewards == 1) Assert.Equal(["pause", "opened", "impression", "paid USD Estimated", "reward 1", "resume", "closed"], _f.Names);
    }

    public static TheoryData<string, int> Refusals => new()
    {
        { "shown", AdError.AdReusedCode },
        { "destroyed", AdError.AdReusedCode },
        { "show failure", AdError.InternalErrorCode },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_show_that_cannot_play_fails_at_the_next_frame_without_pausing(string condition, int code)
    {
        var ad = Loaded<InterstitialAd>(InterstitialAd.Load);
        if (condition == "shown")
        {
            ad.Show();
            _f.Host.Step(AdsFixture.FramesOnScreen + 1);
            // Drops the names of the first, successful showing, so that only the refused one is
            // compared.
            _f.Events.Clear();
        }
        if (condition == "destroyed") ad.Destroy();
        if (condition == "show failure") _f.Ads.Settings.Fallback.ShowsFail = true;

        ad.Show();
        // Steps through a whole ad's length, so that a pause or a late opening would show up in
        // the list as well.
        _f.Host.Step(AdsFixture.FramesOnScreen + 1);

        Assert.Equal([$"failed {code}"], _f.Names);
    }

    [Fact]
    public void Show_failures_are_set_per_network()
    {
        _f.Ads.Settings.Mediation.ShowsFail = true;
        var ad = Loaded<InterstitialAd>(InterstitialAd.Load);
        ad.Show();
        _f.Host.Step(AdsFixture.FramesOnScreen + 1);
        // "closed" is recorded only for an ad that played, so the mediation setting did not reach
        // this network.
        Assert.Contains("closed", _f.Names);
    }
}
