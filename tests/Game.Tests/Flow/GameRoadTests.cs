/*
 * Plays whole stretches of the game in a session, with small one-screw levels standing on the
 * shelf under names such as data_1, data_b_2 for a boss version and data_e_1 for the event track.
 * Road builds the session, then a test opens a level, wins it or lets its time run out, and taps
 * the popup that follows. The StartGame event marks that the next level has begun, and only then
 * are the level, track and boss flag read. The two tests that need a rewarded video use AdRun in
 * place of Road.
 */
using ScrewGame.Services;

namespace ScrewGame.Tests.Flow;

/// <summary>The game's road in play sessions: from the loading screen into a level, the win and the next
/// level, the loss and its choices.</summary>
public class GameRoadTests
{
    /// <summary>
    /// The shelf action runs after the session has started but before the test opens a level, so it
    /// can add or replace level texts in time.
    /// </summary>
    private static PlaySession Road(int levels = 3, Dictionary<string, string>? saved = null, bool fromLoading = false, Action<PlaySession>? shelf = null)
    {
        var session = PlaySession.Start(new PlaySessionOptions
        {
            Levels = Enumerable.Range(0, levels).Select(_ => OneScrewLevel.Text()).ToList(),
            SavedRecords = saved,
            FromLoadingScene = fromLoading,
        });
        // Makes remote config fetches fail, so a test plays with the settings the session already
        // has and those it sets itself.
        OutsideServices.Of(session.Engine).Firebase.RemoteConfig.FailFetches = true;
        shelf?.Invoke(session);
        return session;
    }

    [Fact]
    public void A_new_player_goes_from_the_loading_screen_straight_into_level_1()
    {
        using var session = Road(fromLoading: true);
        session.WaitForStartUp();
        // Just under five seconds after start-up the loading scene must still be there, which
        // shows that the level does not cut it short.
        session.RunFor(4.9f);
        Assert.Equal(ScrewGame.Content.GameContent.FirstScene, session.SceneName());

        session.StepUntilEvent(MyKeys.Event.Game.StartGame, 300);

        Assert.Equal(MyKeys.Scene.GamePlay, session.SceneName());
        Assert.Equal(1, PlayerData.PlayerDataTemp.levelCurrent);
        Assert.Equal(1, FunctionCommon.LoadData<PlayerInfo>().highestLevelPlayed);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void A_won_level_is_recorded_and_next_plays_the_level_after_it()
    {
        using var session = Road();
        session.OpenLevel(1);
        session.WaitForCountdown();

        OneScrewLevel.Win(session);
        var win = session.WaitForPopup<WinPop>();
        Assert.Equal(1, FunctionCommon.LoadData<PlayerInfo>().levelPassed);
        // The countdown must stop at the win, or the time could run out behind the popup and turn
        // a won level into a loss.
        Assert.True(LevelController.Countdown!.IsPaused);

        session.TapUI(win.btnNext!);
        session.StepUntilEvent(MyKeys.Event.Game.StartGame, 600);

        Assert.Equal(2, PlayerData.PlayerDataTemp.levelCurrent);
        Assert.False(GameFunction.IsLevelWon);
        Assert.Equal(0, PopupManager.CurrentPopCount());
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Winning_the_level_that_opens_the_event_track_goes_on_with_event_level_1()
    {
        using var session = Road(shelf: s => s.Levels.Put("data_e_1", OneScrewLevel.Text()));
        session.WaitForStartUp();
        // Set once start-up is over and before the level is won. Winning level 2 then reaches the
        // limit exactly, so Next moves to the event track instead of level 3.
        PlayerData.PlayerRemoteData.unlock_event_level = 2;
        session.OpenLevel(2);
        session.WaitForCountdown();

        OneScrewLevel.Win(session);
        session.TapUI(session.WaitForPopup<WinPop>().btnNext!);
        session.StepUntilEvent(MyKeys.Event.Game.StartGame, 600);

        // Track 1 with level 1 tells the event level apart from normal level 1, which has the same
        // number.
        Assert.Equal(1, PlayerData.PlayerDataTemp.levelMode);
        Assert.Equal(1, PlayerData.PlayerDataTemp.levelCurrent);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void A_level_whose_next_level_has_a_boss_version_ends_in_the_boss_offer_only_and_its_boss_button_plays_that_version()
    {
        // The boss text is for level 2, since a win on level 1 looks for a boss version of the
        // level after it.
        using var session = Road(shelf: s => s.Levels.Put("data_b_2", OneScrewLevel.Text()));
        session.OpenLevel(1);
        session.WaitForCountdown();

        OneScrewLevel.Win(session);
        var offer = session.WaitForPopup<BossLevelPop>();
        // Runs on for a second so that a win popup arriving late behind the offer would be
        // noticed.
        session.RunFor(1f);
        Assert.False(PopupManager.IsShowing<WinPop>());
        Assert.Equal(1, PopupManager.CurrentPopCount());
        Assert.Equal(1, FunctionCommon.LoadData<PlayerInfo>().levelPassed);

        session.TapUI(offer.btnBoss!);
        session.StepUntilEvent(MyKeys.Event.Game.StartGame, 600);

        Assert.Equal(2, PlayerData.PlayerDataTemp.levelCurrent);
        Assert.True(PlayerData.PlayerDataTemp.bossLevel);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void A_normal_level_whose_time_runs_out_offers_the_skip_and_its_close_gives_the_level_up_for_the_chooser()
    {
        // Replaces the first level with one of two seconds, so the loss comes from the clock
        // without any tap.
        using var session = Road(shelf: s => s.Levels.Put("data_1", OneScrewLevel.Text(seconds: 2)));
        session.OpenLevel(1);

        var lose = session.WaitForPopup<LosePop>();
        Assert.True(lose.btnSkip!.GameObject.ActiveSelf);
        Assert.False(lose.btnTime!.GameObject.ActiveSelf);
        Assert.False(lose.btnNormal!.GameObject.ActiveSelf);

        session.TapUI(lose.btnClose!);
        session.WaitForScene(MyKeys.Scene.SelectLevel);
        // Popups close over several frames, so the test waits for the count to reach 0 instead of
        // reading it once.
        session.StepUntil(() => PopupManager.CurrentPopCount() == 0, 120, "every popup's close");
        Assert.False(GameFunction.IsLevelWon);
    }

    /// <summary>
    /// The loss popup differs by kind of level: a boss level offers time and the normal version,
    /// where a normal level offers the skip alone.
    /// </summary>
    [Fact]
    public void A_lost_boss_level_offers_extra_time_and_its_normal_version_which_plays_at_once()
    {
        using var session = Road(shelf: s => s.Levels.Put("data_b_2", OneScrewLevel.Text(seconds: 2)));
        session.OpenLevel(2, boss: true);

        var lose = session.WaitForPopup<LosePop>();
        Assert.False(lose.btnSkip!.GameObject.ActiveSelf);
        Assert.True(lose.btnTime!.GameObject.ActiveSelf);
        Assert.Equal("Extends 60s", lose.txtTime!.Text);

        session.TapUI(lose.btnNormal!);
        session.StepUntilEvent(MyKeys.Event.Game.StartGame, 600);

        // The level number stays 2 and only the boss flag is cleared, so the same level is played
        // in its normal version.
        Assert.Equal(2, PlayerData.PlayerDataTemp.levelCurrent);
        Assert.False(PlayerData.PlayerDataTemp.bossLevel);
        Assert.Equal(0, PopupManager.CurrentPopCount());
    }

    [Fact]
    public void A_skip_tapped_twice_or_with_the_last_plate_runs_one_win_and_extra_time_then_leaves_the_countdown_stopped()
    {
        using var session = Road();
        session.OpenLevel(1);
        session.WaitForCountdown();
        // Read before the win, as the upper limit for the time left at the end.
        var left = LevelController.Instance!.timeLeft;

        OneScrewLevel.Win(session);
        // A second win request and an extra time event follow the real win directly. The first win
        // must already block both.
        GameFunction.ShowWin();
        EventBus.Emit(MyKeys.Event.Game.BoosterTime);
        session.RunFor(3f);

        Assert.Equal(1, PopupManager.CurrentPopCount());
        Assert.True(LevelController.Countdown!.IsPaused);
        // At most three seconds may have gone and none may be added, so the extra time event had
        // no effect on a won level.
        Assert.InRange(LevelController.Instance!.timeLeft, left - 3, left);
        // The level's completion must also be reported once, which a repeated win hidden behind
        // one popup would break.
        Assert.Single(OutsideServices.Of(session.Engine).Firebase.Analytics.Events, e => e.Name == "level_complete");
    }

    [Fact]
    public void Extra_time_bought_with_a_video_on_a_lost_boss_level_closes_the_popup_and_runs_the_countdown_on()
    {
        using var run = AdRun.Start(levels: [OneScrewLevel.Text(), OneScrewLevel.Text()]);
        run.Session.Levels.Put("data_b_2", OneScrewLevel.Text(seconds: 2));
        run.UntilAdsReady();
        run.Session.OpenLevel(2, boss: true);
        var lose = run.Session.WaitForPopup<LosePop>();
        var extra = PlayerData.PlayerRemoteData.booster_time;

        run.Session.TapUI(lose.btnTime!);
        run.Host.Step(3);
        Assert.True(run.Playing(Services.Ads.AdFormat.Rewarded));
        run.UntilNoAdPlays();
        run.Session.RunFor(0.6f);

        Assert.False(PopupManager.IsShowing<LosePop>());
        Assert.False(LevelController.Countdown!.IsPaused);
        // The clock had run out, so what is left is the bought time alone, less at most one second
        // for the frames since the video ended.
        Assert.InRange(LevelController.Instance!.timeLeft, extra - 1, extra);
        run.Session.RunFor(2f);
        // Two more seconds must come off the clock, which proves that it really runs and is not
        // just marked as unpaused.
        Assert.InRange(LevelController.Instance.timeLeft, extra - 3, extra - 1);
    }

    [Fact]
    public void A_skip_on_the_event_track_advances_only_the_event_track()
    {
        // The normal track starts at 7 so that a skip counted on the wrong track would show up as
        // a changed number.
        using var run = AdRun.Start(levelPassed: 7, levels: [OneScrewLevel.Text()]);
        run.Session.Levels.Put("data_e_1", OneScrewLevel.Text(seconds: 2));
        run.Session.Levels.Put("data_e_2", OneScrewLevel.Text());
        run.UntilAdsReady();
        run.Session.OpenLevel(1, eventTrack: true);
        var lose = run.Session.WaitForPopup<LosePop>();

        run.Session.TapUI(lose.btnSkip!);
        run.Host.Step(3);
        run.UntilNoAdPlays();
        run.Session.StepUntilEvent(MyKeys.Event.Game.StartGame, 600);

        var stored = FunctionCommon.LoadData<PlayerInfo>();
        // Read from the stored record: the event count rises to 1 while the normal one keeps its
        // 7, and play goes on with event level 2.
        Assert.Equal(1, stored.levelPassedEvent);
        Assert.Equal(7, stored.levelPassed);
        Assert.Equal(1, PlayerData.PlayerDataTemp.levelMode);
        Assert.Equal(2, PlayerData.PlayerDataTemp.levelCurrent);
    }
}
