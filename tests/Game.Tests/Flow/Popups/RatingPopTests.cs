/*
 * Checks the rating prompt and the thanks popup that follows a low rating. Stars are chosen by
 * tapping toggles or moving the slider, and the results are read from the toggles, the popup
 * manager, the analytics events and the addresses the headless device was asked to open. The later
 * tests follow the timing of the thanks popup, alone, reopened, and together with the win popup.
 */
using Rivet.Device;
using Rivet.UI;
using ScrewGame.Services;

namespace ScrewGame.Tests.Flow.Popups;

public class RatingPopTests
{
    /// <summary>
    /// Ratings are checked through analytics events, so the session is handed over only once
    /// analytics is ready.
    /// </summary>
    private static PlaySession Started()
    {
        var session = FlowSession.Started();
        session.StepUntil(() => FirebaseController.IsFirebaseReadied, what: "analytics readiness");
        return session;
    }

    /// <summary>
    /// Read in the order of lstTgs, so index 0 is the first star.
    /// </summary>
    private static bool[] Lit(RatePop pop) => pop.lstTgs.Select(t => t.GetComponent<UIToggle>()!.IsOn).ToArray();

    /// <summary>
    /// An event without a star becomes "(none)", so it fails a comparison visibly instead of
    /// vanishing from the list.
    /// </summary>
    private static List<string> RatedStars(PlaySession session)
        => OutsideServices.Of(session.Engine).Firebase.Analytics.EventsNamed(nameof(FirebaseEventName.Rate)).Select(e => e.TextOf("star") ?? "(none)").ToList();

    /// <summary>
    /// The cast holds because the tests run on the headless platform, which records addresses.
    /// </summary>
    private static IReadOnlyList<Uri> OpenedUrls(PlaySession session) => ((HeadlessDevicePlatform)session.Engine.Options.Platform).OpenedUrls;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Fewer_than_four_stars_light_that_many_close_the_prompt_and_show_thanks(int star)
    {
        using var session = Started();
        var pop = session.OpenPopup<RatePop>();

        session.TapUI(pop.lstTgs[star - 1]);
        session.Step(4);

        // With star = 3 the expected row is true, true, true, false, false: the tapped star and
        // those before it.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < star), Lit(pop));
        Assert.False(PopupManager.IsShowing<RatePop>());
        Assert.True(PopupManager.IsShowing<ThanksPop>());
        Assert.Empty(OpenedUrls(session));
        session.Step(2);
        Assert.Equal([star.ToString(System.Globalization.CultureInfo.InvariantCulture)], RatedStars(session));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Four_or_five_stars_open_the_store_page_of_the_game_and_no_thanks(int star)
    {
        using var session = Started();
        var pop = session.OpenPopup<RatePop>();

        session.TapUI(pop.lstTgs[star - 1]);
        session.Step(6);

        // Assert.Single also proves that the page was opened exactly once.
        Assert.Equal(FunctionCommon.StoreUrl(), Assert.Single(OpenedUrls(session)).AbsoluteUri);
        Assert.StartsWith("https://play.google.com/store/apps/details?id=", FunctionCommon.StoreUrl());
        Assert.False(PopupManager.IsShowing<RatePop>());
        Assert.False(PopupManager.IsShowing<ThanksPop>());
        Assert.Equal([star.ToString(System.Globalization.CultureInfo.InvariantCulture)], RatedStars(session));
    }

    [Fact]
    public void The_store_host_is_the_setting_s()
    {
        // The host is set before the engine starts, through BeforeStart, and only the host part of
        // the address changes with it.
        using var session = PlaySession.Start(new PlaySessionOptions { BeforeStart = e => OutsideServices.Of(e).Settings.StoreHost = "store.example.org" });
        session.WaitForStartUp();

        Assert.Equal("https://store.example.org/store/apps/details?id=" + Rivet.Application.Identifier, FunctionCommon.StoreUrl());
    }

    [Fact]
    public void The_slider_lights_stars_without_rating_and_at_zero_puts_them_out_keeping_the_choice()
    {
        using var session = Started();
        var pop = session.OpenPopup<RatePop>();

        // Setting the value stands for a drag: 2 lights the first two stars, but no rating is sent
        // until a star is tapped.
        pop.slStar!.Value = 2f;
        session.Step(2);
        Assert.Equal([true, true, false, false, false], Lit(pop));
        pop.slStar.Value = 0f;
        session.Step(2);

        Assert.All(Lit(pop), Assert.False);
        // Zero puts the lights out but does not clear the choice, which stays at the last value
        // above zero.
        Assert.Equal(2, pop.starSelecting);
        Assert.True(PopupManager.IsShowing<RatePop>());
        Assert.Empty(RatedStars(session));
    }

    /// <summary>
    /// Time scale is zero while the popup is up, so a wait on game time would never end. The checks
    /// fall at 2.5 and 3.1 seconds, either side of the three.
    /// </summary>
    [Fact]
    public void Thanks_closes_after_three_seconds_of_real_time_while_the_game_is_paused()
    {
        using var session = FlowSession.Started();
        session.OpenPopup<ThanksPop>();
        Assert.Equal(0f, Rivet.Time.TimeScale);

        session.RunFor(2.5f);
        Assert.True(PopupManager.IsShowing<ThanksPop>());
        session.RunFor(0.6f);

        Assert.False(PopupManager.IsShowing<ThanksPop>());
        Assert.Equal(1f, Rivet.Time.TimeScale);
    }

    [Fact]
    public void Thanks_closes_only_itself_when_a_popup_opened_above_it_meanwhile()
    {
        using var session = FlowSession.Started();
        session.OpenPopup<ThanksPop>();
        // The win popup is now on top, so a thanks popup that closed whatever is topmost would
        // take the wrong one down.
        session.OpenPopup<WinPop>();

        session.RunFor(3f);

        Assert.False(PopupManager.IsShowing<ThanksPop>());
        Assert.True(PopupManager.IsShowing<WinPop>());
    }

    [Fact]
    public void Thanks_shown_again_waits_its_own_three_seconds()
    {
        using var session = FlowSession.Started();
        var thanks = session.OpenPopup<ThanksPop>();
        session.RunFor(1.5f);
        PopupManager.HidePopup<ThanksPop>();
        session.RunFor(0.5f);
        session.OpenPopup<ThanksPop>();

        // By the end of this run at least 3.5 seconds have passed since the first opening, beyond
        // its three-second wait, but the second showing has not had its own three.
        session.RunFor(1.5f);
        Assert.True(PopupManager.IsShowing<ThanksPop>(), "the first showing's wait closed the second");
        session.RunFor(1.2f);
        Assert.False(PopupManager.IsShowing<ThanksPop>());
        Assert.NotNull(thanks);
    }

    [Fact]
    public void On_the_rating_level_the_thanks_closing_leaves_the_medium_rectangle_to_the_win_popup_still_up()
    {
        using var session = FlowSession.Started();
        session.OpenLevel(1);
        session.WaitForCountdown();
        // The rating level equals the level being won, so ShowWin brings up the rating prompt as
        // well.
        PlayerData.PlayerRemoteData.rate = 1;
        GameFunction.ShowWin();
        var rate = session.WaitForPopup<RatePop>();
        session.RunFor(0.5f);

        // Index 1 is the second star, fewer than four, so thanks follows instead of the store.
        session.TapUI(rate.lstTgs[1]);
        session.WaitForPopup<ThanksPop>();
        session.WaitForPopup<WinPop>();
        // Derived from the popup's own delay, with half a second to spare for the closing.
        session.RunFor(ThanksPop.CloseAfterMs / 1000f + 0.5f);

        Assert.False(PopupManager.IsShowing<ThanksPop>());
        Assert.True(PopupManager.IsShowing<WinPop>());
        // The two flags go opposite ways: while the win popup is up the rectangle stays requested
        // and the banner does not.
        Assert.True(MaxManager.isRequestShowMrec, "the medium rectangle went off under the win popup");
        Assert.False(MaxManager.isRequestShowBanner, "the banner came back under the win popup");
    }
}
