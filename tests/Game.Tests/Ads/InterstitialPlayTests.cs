/*
 * Plays two levels to their win in one run and checks the ads around the win popup. The first win
 * asks for an interstitial that is dropped as the first request of the run, so the second win
 * brings the first one on screen. Win finishes the one-screw level and hands back the popup, whose
 * Next button leads on to the next level.
 */
namespace ScrewGame.Tests.Ads;

/// <summary>Interstitials and the medium rectangle in play.</summary>
public class InterstitialPlayTests
{
    private static WinPop Win(AdRun run)
    {
        OneScrewLevel.Win(run.Session);
        return run.Session.WaitForPopup<WinPop>(900);
    }

    [Fact]
    public void The_second_won_level_of_a_run_past_the_gate_plays_the_win_interstitial_and_the_win_popup_brings_the_medium_rectangle()
    {
        using var run = AdRun.Start(levelPassed: 5, levels: [OneScrewLevel.Text(), OneScrewLevel.Text(), OneScrewLevel.Text()]);
        run.UntilAdsReady();
        run.Session.OpenLevel(1);
        run.Session.WaitForCountdown();
        var win = Win(run);
        run.UntilNoAdPlays();
        Assert.Equal(0, run.Interstitials);
        Assert.True(MaxManager.isRequestShowMrec);
        Assert.Contains(run.Ads.Log.Entries, e => e.Text.StartsWith("mrec show", StringComparison.Ordinal));

        run.Session.TapUI(win.btnNext!);
        run.Session.StepUntilEvent(MyKeys.Event.Game.StartGame, 600);
        // Starting the next level swaps the two formats: the banner is requested again and the
        // medium rectangle is withdrawn.
        Assert.True(MaxManager.isRequestShowBanner);
        Assert.False(MaxManager.isRequestShowMrec);
        run.Session.WaitForCountdown();
        Win(run);
        run.UntilNoAdPlays();

        Assert.Equal(1, run.Interstitials);
        Assert.Contains(run.Ads.Log.Entries, e => e.Text.Contains("interstitial unit=", StringComparison.Ordinal) && e.Text.Contains("placement=Win", StringComparison.Ordinal));
        Assert.Empty(run.Session.Errors);
    }
}
