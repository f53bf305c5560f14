/*
 * Checks that the level freezes under interstitial, rewarded and app-open ads, from either network
 * where both can serve them. StartLevel opens a level with a swinging plate, and UnderTheAd takes
 * one Moment when the ad covers the game and another shortly before it closes. The two must be
 * equal, and after the close the countdown and the swing must go on from there. The countdown,
 * game time and physics are compared together, so a freeze that misses one of them is caught.
 */
using ScrewGame.Services.Ads;

namespace ScrewGame.Tests.Ads;

/// <summary>Game time stands still behind every full-screen ad and goes on as it was when the ad closes.</summary>
public class AdGameTimeTests
{
    /// <summary>
    /// Three seconds, long enough that a countdown running on under the ad would visibly lose time
    /// between the two readings.
    /// </summary>
    private const int AdMilliseconds = 3000;

    /// <summary>A bar hanging from one screw at its end swings under gravity; a second plate keeps the level from being won.</summary>
    private static string SwingingLevel => DescribedLevel.Text("""
        level 1
        time 120
        plate bar2 blue at 0 0 layer 1
        screw -0.5 0
        plate bar2 blue at 0 -3 layer 1
        screw -0.5 -3
        screw 0.5 -3
        hole 3 3
        """);

    /// <summary>
    /// Record equality compares all three values exactly, so even a tiny drift in game time or
    /// rotation makes two moments differ.
    /// </summary>
    private sealed record Moment(int TimeLeft, float GameTime, float Swing);

    private static Moment Now(AdRun run)
    {
        var board = run.Session.Board();
        // Picks the swinging plate by height. It starts at y 0, half a unit from its screw, so it
        // cannot drop below -0.5, while the second plate sits at -3. Changing the level's layout
        // could break this choice, and Single would then throw.
        return new Moment(board.TimeLeft, Time.GameTime, board.Plates.Single(p => p.Position.Y > -1.5f).Rotation);
    }

    /// <summary>
    /// For "fallback" the mediation network is emptied of the given format only, so the request has
    /// to go on to the other network. For "mediation" the format has no influence.
    /// </summary>
    private static AdRun StartLevel(string network, AdFormat format)
    {
        var run = AdRun.Start(levelPassed: 5, levels: [SwingingLevel, SwingingLevel], ads: a =>
        {
            a.Settings.FullScreenMilliseconds = AdMilliseconds;
            if (network == "fallback") a.Settings.Mediation.SetFill(format, false);
        });
        if (network == "fallback")
        {
            run.UntilAnalyticsAndFirstLoads();
            run.UntilFallbackHolds(MyAdType.Inters, MyAdType.Reward);
        }
        else
        {
            run.UntilAdsReady();
        }
        run.Session.OpenLevel(1);
        // Lets the countdown and the swing get under way, so that standing still is a real change.
        run.Session.RunFor(2.5f);
        return run;
    }

    /// <summary>Runs until <paramref name="format"/> covers the game, then on through most of the ad; the moment
    /// the ad opened and the moment just before its close.</summary>
    private static (Moment Opened, Moment Late) UnderTheAd(AdRun run, AdFormat format)
    {
        run.Session.StepUntil(() => run.Playing(format) && run.Ads.Player.Cover is not null, 120, "the ad to cover the game");
        // One step more keeps the frame in which the ad appeared out of the comparison.
        run.Host.Step(1);
        var opened = Now(run);
        // 3 - 0.5 = 2.5 seconds, which stops short of the close; the assertion after it confirms
        // that the second reading is still taken under the ad.
        run.Session.RunFor(AdMilliseconds / 1000f - 0.5f);
        Assert.True(run.Playing(format));
        return (opened, Now(run));
    }

    [Theory]
    [InlineData("mediation")]
    [InlineData("fallback")]
    public void Under_an_interstitial_the_countdown_and_the_swinging_plate_stand_still_and_go_on_after_it(string network)
    {
        using var run = StartLevel(network, AdFormat.Interstitial);
        AdvertiseManager.ShowInterstitial("Win");
        AdvertiseManager.ShowInterstitial("Win");

        var (opened, late) = UnderTheAd(run, AdFormat.Interstitial);
        run.UntilNoAdPlays();
        run.Session.RunFor(1.5f);

        Assert.Equal(opened, late);
        Assert.Equal(1f, Time.TimeScale);
        // Only the 1.5 seconds after the ad may count, a drop of one or two. Had the ad's three
        // seconds counted as well, the drop would be at least four.
        Assert.InRange(Now(run).TimeLeft, opened.TimeLeft - 2, opened.TimeLeft - 1);
        Assert.NotEqual(opened.Swing, Now(run).Swing);
        Assert.Equal(1, run.Interstitials);
    }

    [Theory]
    [InlineData("mediation")]
    [InlineData("fallback")]
    public void An_extra_time_video_adds_its_seconds_to_a_countdown_that_stood_still_under_it(string network)
    {
        using var run = StartLevel(network, AdFormat.Rewarded);
        // Empties the player's stock of this booster, so that tapping it leads to the video
        // instead of using one up.
        PlayerData.PlayerInventory.SubQuantity(ButtonBooster.ExtraTime, PlayerData.PlayerInventory.GetQuantity(ButtonBooster.ExtraTime), string.Empty);

        run.Session.TapUI(run.Session.Booster(ButtonBooster.ExtraTime));
        var (opened, late) = UnderTheAd(run, AdFormat.Rewarded);
        run.UntilNoAdPlays();
        run.Host.Step(1);

        Assert.Equal(opened, late);
        // The exact sum holds only if no second was lost under the ad; a single step after the
        // close leaves the countdown hardly any time to tick.
        Assert.Equal(opened.TimeLeft + PlayerData.PlayerRemoteData.booster_time, Now(run).TimeLeft);
        Assert.Equal(1, run.Session.Bus.Count(MyKeys.Event.Game.BoosterTime));
        Assert.Equal(1, run.RewardedVideos);
    }

    [Fact]
    public void Under_an_app_open_ad_on_return_to_the_game_the_level_stands_still()
    {
        using var run = StartLevel("mediation", AdFormat.AppOpen);
        // The ad must be loaded before the game is left, as the return is what shows it.
        run.Session.StepUntil(() => AppOpenAdManager.Instance.IsAdAvailable, 600, "the app-open ad to load");

        // Pausing and resuming stands for the player leaving the game and coming back.
        run.Session.Engine.Application.NotifyPause(true);
        run.Session.Engine.Application.NotifyPause(false);
        var (opened, late) = UnderTheAd(run, AdFormat.AppOpen);
        run.UntilNoAdPlays();
        run.Session.RunFor(1.5f);

        Assert.Equal(opened, late);
        Assert.InRange(Now(run).TimeLeft, opened.TimeLeft - 2, opened.TimeLeft - 1);
    }

    [Fact]
    public void A_level_that_loads_behind_the_replay_interstitial_waits_for_the_ad_to_close_although_its_builder_sets_the_time_scale()
    {
        using var run = StartLevel("mediation", AdFormat.Interstitial);
        // One request beforehand, so that the one made by the replay button is the second; the
        // other tests also make two before an ad appears.
        AdvertiseManager.ShowInterstitial("Win");
        var starts = run.Session.Bus.Count(MyKeys.Event.Game.StartGame);

        run.Session.TapUI(run.Session.InScene<ButtonReplay>().Single().btn!);
        run.Session.StepUntil(() => run.Playing(AdFormat.Interstitial), 120, "the replay interstitial");
        // The level is rebuilt while the ad still plays, which is the case under test: its builder
        // sets the time scale during the ad.
        run.Session.StepUntil(() => run.Session.Engine.Scenes.ActiveScene.Name == MyKeys.Scene.GamePlay && run.Session.InScene<LevelMap>().Any(), 600, "the level to load again");
        run.Session.StepUntil(() => !run.Playing(AdFormat.Interstitial) || run.Ads.Player.Cover is { SecondsLeft: <= 1 }, 600, "the end of the ad");

        Assert.Equal(starts, run.Session.Bus.Count(MyKeys.Event.Game.StartGame));
        // The time scale reads 1 while the level is still held back, so the hold cannot depend on
        // the time scale being 0.
        Assert.Equal(1f, Time.TimeScale);
        run.UntilNoAdPlays();
        run.Session.StepUntilEvent(MyKeys.Event.Game.StartGame, 120);
        run.Session.RunFor(2.5f);
        // 120 less the 2.5 seconds since the start leaves 118 or 119, so none of the time behind
        // the ad was taken from the new level.
        Assert.InRange(run.Session.Board().TimeLeft, 118, 119);
    }
}
