/*
 * Checks what the game's tracking events send to analytics: their names, their parameters in
 * order, the user properties set along the way and the moment they leave. Most tests start a run,
 * wait until analytics is ready, set the static player data, post an event and read what the run
 * logged. Two tests hold analytics back instead, to follow events that have to wait. Player data,
 * the time scale and the offline switch are static, so the tests set them after the run or host
 * has started.
 */
using Rivet.Device;
using ScrewGame.Services.Firebase;

namespace ScrewGame.Tests.Tracking.Events;

public class TrackingEventTests
{
    /// <summary>
    /// Steps the run until analytics is ready, so that PostOne can expect its event straight away.
    /// The caller owns the run and must dispose it.
    /// </summary>
    private static TrackingRun ReadyRun()
    {
        var run = TrackingRun.Start();
        run.UntilAnalyticsReady();
        return run;
    }

    /// <summary>
    /// Returns the one analytics event that the post gave, and fails when the post logs none or
    /// several.
    /// </summary>
    private static AnalyticsEvent PostOne(TrackingRun run, FirebaseTrackingEvent trackingEvent) => Assert.Single(run.Logged(trackingEvent.Post));

    /// <summary>
    /// Mode 1 adds Event at the end and the boss flag puts Boss before it: Win, WinEvent, WinBoss,
    /// WinBossEvent. StartFirst ignores the boss flag, and the booster event ignores the mode.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Start", "Win", "Lose", "StartFirst", "Booster_Time")]
    [InlineData(1, false, "StartEvent", "WinEvent", "LoseEvent", "StartFirstEvent", "Booster_Time")]
    [InlineData(0, true, "StartBoss", "WinBoss", "LoseBoss", "StartFirst", "Booster_Time_Boss")]
    [InlineData(1, true, "StartBossEvent", "WinBossEvent", "LoseBossEvent", "StartFirstEvent", "Booster_Time_Boss")]
    public void Level_and_booster_events_are_named_after_the_track_and_the_boss_flag(int levelMode, bool boss, string start, string win, string lose, string first, string booster)
    {
        using var run = ReadyRun();
        PlayerData.PlayerDataTemp.levelMode = levelMode;
        PlayerData.PlayerDataTemp.bossLevel = boss;

        FirebaseTrackingEvent[] events = [new EventLevelStart(), new EventLevelWin(), new EventLevelLose(), new EventLevelStartFirst(), new EventBoosterTime()];
        var names = run.Logged(() => Array.ForEach(events, e => e.Post())).Select(e => e.Name);

        Assert.Equal([start, win, lose, first, booster], names);
    }

    [Fact]
    public void Events_carry_their_parameters_in_order_with_the_connection_type_last_and_unset_fields_left_out()
    {
        using var run = ReadyRun();
        PlayerData.PlayerDataTemp.levelCurrent = 7;
        // Read from the inventory, so the check does not depend on how much gold a new player
        // starts with.
        var gold = PlayerData.PlayerInventory.GetQuantity(GameFunction.ID_CURRENCY_GOLD);

        Assert.Equal(["level=007", $"current_gold={gold}", "internet_connection_type=wifi"], Parameters.Of(PostOne(run, new KELPEventLevelStart())));
        Assert.Equal(["level=007", "timeplayed=42", "internet_connection_type=wifi"], Parameters.Of(PostOne(run, new KELPEventLevelComplete { timeplayed = 42 })));
        // An unset timeplayed is left out, whereas the failcount in the next check goes out as 0
        // although the test sets nothing.
        Assert.Equal(["level=007", "internet_connection_type=wifi"], Parameters.Of(PostOne(run, new KELPEventLevelComplete())));
        Assert.Equal(["level=007", "failcount=0", "internet_connection_type=wifi"], Parameters.Of(PostOne(run, new KELPEventLevelFail())));
        Assert.Equal(["star=4", "internet_connection_type=wifi"], Parameters.Of(PostOne(run, new EventRate { star = 4 })));
        var checkpoint = PostOne(run, new KELPEventCheckPoint());
        Assert.Equal("checkpoint_007", checkpoint.Name);
        Assert.Equal(["internet_connection_type=wifi"], Parameters.Of(checkpoint));
        Assert.Equal(["internet_connection_type=wifi"], Parameters.Of(PostOne(run, new EventInterstitialShow())));
        // Only the names are compared, because the value of fps depends on frame timing.
        Assert.Equal(["fps", "internet_connection_type"], PostOne(run, new EventRewardShow()).Parameters.Select(p => p.Name));
        Assert.Equal(["fps", "ad_reward_load_failed_reason", "internet_connection_type"],
            PostOne(run, new EventRewardLoadFailed { ad_reward_load_failed_reason = "no fill" }).Parameters.Select(p => p.Name));
        var earn = PostOne(run, new KELPEventEarnCurrency { name = "hint", value = 3, source = "shop" });
        Assert.Equal(FirebaseAnalytics.EventEarnVirtualCurrency, earn.Name);
        Assert.Equal([$"{FirebaseAnalytics.ParameterVirtualCurrencyName}=hint", "value=3", "source=shop", "internet_connection_type=wifi"], Parameters.Of(earn));
    }

    [Fact]
    public void The_level_start_sets_the_user_properties_and_levels_keep_every_digit()
    {
        using var run = ReadyRun();
        // Three digits are a minimum width and not a limit: 7 becomes 007 and 9 becomes 009, but
        // 1234 stays whole.
        PlayerData.PlayerDataTemp.levelCurrent = 1234;
        PlayerData.PlayerInfo.highestLevelPlayed = 9;

        var start = PostOne(run, new EventLevelStart());

        Assert.Equal(["level=1234", "internet_connection_type=wifi"], Parameters.Of(start));
        var properties = run.Analytics.UserProperties;
        Assert.Equal("1234", properties["level"]);
        Assert.Equal("009", properties["highest_level_played"]);
        Assert.Equal("0", properties["retent_type"]);
        Assert.Equal("1", properties["days_played"]);
    }

    [Fact]
    public void The_frame_rate_is_that_of_the_last_frame_in_game_time_and_infinite_while_paused()
    {
        using var run = ReadyRun();

        // The invariant culture makes the parse read a decimal point on a machine whose own
        // culture uses a comma.
        Assert.Equal(60f, float.Parse(PostOne(run, new EventRewardClose()).TextOf("fps")!, System.Globalization.CultureInfo.InvariantCulture), 0.01f);
        Time.TimeScale = 0f;
        // The new scale shows only in the next frame. That frame lasts 0 seconds of game time, and
        // one divided by zero is Infinity for a float.
        run.Host.Step();
        Assert.Equal("Infinity", PostOne(run, new EventRewardClose()).TextOf("fps"));
    }

    [Fact]
    public void Events_posted_before_analytics_is_ready_wait_and_then_go_out_in_order_with_the_values_they_were_posted_with()
    {
        // The first two dependency checks fail, which keeps analytics unready while the events
        // below are posted.
        using var run = TrackingRun.Start(arrange: s => s.Firebase.UnavailableChecks = 2);
        run.Host.Step(2);
        PlayerData.PlayerDataTemp.levelCurrent = 3;
        new EventLevelStart().Post();
        new EventAFInterstitialShowSuccessCount().Post();
        PlayerData.PlayerDataTemp.levelCurrent = 4;
        PlayerData.PlayerDataTemp.bossLevel = true;
        new EventLevelWin().Post();
        // Offline holds for this one post. Its connection type must stay none after the switch is
        // turned back, just as the earlier two keep wifi.
        Application.ForceOffline = true;
        new KELPEventLevelComplete { timeplayed = 12 }.Post();
        Application.ForceOffline = false;

        // The AppsFlyer event does not wait for Firebase, so it is there before analytics is
        // ready. It is not among the three game events counted later.
        Assert.Single(run.AppsFlyer.Events, e => e.Name == "inter_0000");
        run.UntilAnalyticsReady();
        var readyAt = Time.GameTime;
        // Readiness does not release the waiting events in the same step; they follow within about
        // one second of game time, as checked below.
        Assert.Empty(run.Analytics.Events);
        Assert.DoesNotContain(run.Analytics.Log.Calls, c => c.Text.Contains("dropped"));
        run.Host.StepUntil(() => run.GameEvents.Count == 3, what: "the waiting events");

        Assert.True(Time.GameTime - readyAt <= 1.01f);
        Assert.Equal(["Start", "WinBoss", "level_complete"], run.EventNames);
        Assert.Equal(["level=003", "internet_connection_type=wifi"], Parameters.Of(run.GameEvents[0]));
        Assert.Equal(["level=004", "internet_connection_type=wifi"], Parameters.Of(run.GameEvents[1]));
        Assert.Equal(["level=004", "timeplayed=12", "internet_connection_type=none"], Parameters.Of(run.GameEvents[2]));
        // The user property also keeps the level from the moment of posting, 3, though level 4 is
        // current when it is sent.
        Assert.Equal("003", run.Analytics.UserProperties["level"]);
    }

    [Fact]
    public void The_wait_for_readiness_stands_still_while_the_game_is_paused()
    {
        using var run = TrackingRun.Start(arrange: s => s.Firebase.UnavailableChecks = 1);
        run.Host.Step(2);
        new EventLevelStart().Post();
        // Set after the post, so the event is already waiting when game time stops. The host still
        // steps, which lets analytics become ready.
        Time.TimeScale = 0f;

        run.UntilAnalyticsReady();
        // Three seconds would be plenty for a wait of about one second, so the empty list shows
        // that the wait counts game time.
        run.Host.RunFor(3f);
        Assert.Empty(run.GameEvents);

        Time.TimeScale = 1f;
        run.Host.RunFor(1.05f);
        Assert.Equal(["Start"], run.EventNames);
    }

    [Fact]
    public void Every_fifth_interstitial_and_rewarded_video_posts_its_milestone_and_the_counters_are_saved()
    {
        using var run = ReadyRun();

        // Ten interstitials reach the milestones 5 and 10, while five rewarded videos reach only
        // 5. The two kinds are counted apart, so fifteen ads in all give three milestones.
        for (var i = 0; i < 10; i++) PlayerData.PlayerTracking.WatchAdInter();
        for (var i = 0; i < 5; i++) PlayerData.PlayerTracking.WatchAdReward();

        Assert.Equal(["inter_0005", "inter_0010", "rewarded_0005"], run.EventNames.Where(n => n.StartsWith("inter_") || n.StartsWith("rewarded_")));
        Assert.Equal(["inter_0005", "inter_0010", "rewarded_0005"], run.AppsFlyer.Events.Select(e => e.Name));
        Assert.Equal(["internet_connection_type=wifi"], Parameters.Of(run.Analytics.EventsNamed("inter_0010").Single()));
        Assert.Equal("{\"adInterCount\":10,\"adRewardCount\":5}", Prefs.GetString("PlayerTracking"));
    }

    /// <summary>
    /// The last row has a working local network but is forced offline, and must still read as none:
    /// the switch outranks the device.
    /// </summary>
    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, false, "wifi")]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, false, "mobile")]
    [InlineData(NetworkReachability.NotReachable, false, "none")]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true, "none")]
    public void The_connection_type_follows_the_device_and_the_forced_offline_switch(NetworkReachability network, bool forceOffline, string expected)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Platform = new HeadlessDevicePlatform { Network = network } });
        Application.ForceOffline = forceOffline;

        Assert.Equal(expected, GameUtils.InternetConnectionType);
        Assert.Equal(expected != "none", GameUtils.IsConnectToNetwork);
    }
}
