/*
 * Checks the skip on the lose popup, once with a video that plays and once with no ad to be had.
 * Both tests lose level 1 by letting it run without a move, then tap Skip. With a video the next
 * level starts a single time and level 1 counts as passed; without one the player gets a notice,
 * keeps the same progress and can still leave the popup.
 */
using ScrewGame.Services.Ads;

namespace ScrewGame.Tests.Ads;

/// <summary>Rewarded videos in play: a lost level's skip bought with a video.</summary>
public class RewardedPlayTests
{
    private static LosePop LoseLevelOne(AdRun run)
    {
        run.UntilAdsReady();
        run.Session.OpenLevel(1);
        return run.Session.WaitForPopup<LosePop>();
    }

    [Fact]
    public void A_skip_paid_by_a_video_plays_the_next_level_once()
    {
        using var run = AdRun.Start(levelPassed: 0, levels: [OneScrewLevel.Text(2), OneScrewLevel.Text(120), OneScrewLevel.Text(120)]);
        var lose = LoseLevelOne(run);
        // Taken after the loss, so the play of level 1 is already in it and the skip may add just
        // one more.
        var plays = PlayerData.PlayerInfo.playedCount;

        run.Session.TapUI(lose.btnSkip!);
        run.Host.Step(3);
        Assert.True(run.Playing(AdFormat.Rewarded));
        run.UntilNoAdPlays();
        run.Session.StepUntilEvent(MyKeys.Event.Game.StartGame, 600);
        // Keeps running after the start event, so that a second start of the level would show up
        // in the play count.
        run.Host.RunFor(2f);

        Assert.Equal(2, PlayerData.PlayerDataTemp.levelCurrent);
        Assert.Equal(plays + 1, PlayerData.PlayerInfo.playedCount);
        Assert.Equal(1, FunctionCommon.LoadData<PlayerInfo>().levelPassed);
        Assert.Equal(1, run.RewardedVideos);
        Assert.Empty(run.Session.Notices());
    }

    [Fact]
    public void When_every_ad_fails_the_player_is_told_once_per_tap_nothing_is_granted_and_the_game_goes_on()
    {
        using var run = AdRun.Start(levelPassed: 0, levels: [OneScrewLevel.Text(2), OneScrewLevel.Text(120)], ads: a =>
        {
            // Every format is left without fill on both networks, and shows are made to fail too,
            // so no path can end in a reward.
            foreach (var format in Enum.GetValues<AdFormat>())
            {
                a.Settings.Mediation.SetFill(format, false);
                a.Settings.Fallback.SetFill(format, false);
            }
            a.Settings.Mediation.ShowsFail = true;
            a.Settings.Fallback.ShowsFail = true;
        });
        // Waits for start-up only, since with no fill there are no loaded ads to wait for.
        run.Session.WaitForStartUp();
        run.Session.OpenLevel(1);
        var lose = run.Session.WaitForPopup<LosePop>();

        run.Session.TapUI(lose.btnSkip!);
        run.Host.Step(2);
        // The texts are copied into a list shortly after the tap, before the longer run below.
        // Comparing with a one-element list also rules out a second notice for the same tap.
        var notices = run.Session.Notices().Select(n => n.GetComponentInChildren<Rivet.UI.Label>()!.Text).ToList();
        run.Host.RunFor(3f);

        Assert.Equal([GameFunction.NoVideoText], notices);
        Assert.Equal(1, PlayerData.PlayerDataTemp.levelCurrent);
        Assert.Equal(0, FunctionCommon.LoadData<PlayerInfo>().levelPassed);
        Assert.Equal(0, run.RewardedVideos);
        // The failed video must not leave the popup blocked: Close still leads back to level
        // selection, and the popups go away without errors.
        run.Session.TapUI(lose.btnClose!);
        run.Session.WaitForScene(MyKeys.Scene.SelectLevel);
        run.Session.StepUntil(() => PopupManager.CurrentPopCount() == 0, 120, "every popup's close");
        Assert.Empty(run.Session.Errors);
    }
}
