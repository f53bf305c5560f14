/*
 * Checks the popup that holds back a level needing a connection while the game is offline. The
 * shared setup asks for such a level without waiting for its start; the tests then press Retry or
 * close and count level starts on the event bus. The last test opens the popup directly to check
 * which action Retry runs.
 */
using ScrewGame.Services;

namespace ScrewGame.Tests.Flow.Popups;

public class NoInternetPopTests
{
    private static readonly string Level = OneScrewLevel.Text();

    /// <summary>
    /// Only start events that carry converted level data are counted; others of the same name are
    /// passed over.
    /// </summary>
    private static int LevelStarts(PlaySession session)
        => session.Bus.Emits.Count(e => e.Name == MyKeys.Event.Game.StartGame && e.Data is LevelMapDataConvert);

    /// <summary>A run offline whose level 1 needs a connection, asked for and not started yet.</summary>
    private static PlaySession OfflineBeforeALevelThatNeedsAConnection()
    {
        var session = PlaySession.Start(new PlaySessionOptions { Levels = [Level] });
        OutsideServices.Of(session.Engine).Firebase.RemoteConfig.FailFetches = true;
        // Start-up finishes first, then the requirement and the offline state are set, so only the
        // level request meets them.
        session.WaitForStartUp();
        PlayerData.PlayerRemoteData.internetRequire = true;
        session.Engine.Network.ForceOffline = true;
        // Waiting here would fail, as the level cannot start before the connection returns.
        session.OpenLevel(1, waitForStart: false);
        return session;
    }

    [Fact]
    public void A_level_that_needs_a_connection_waits_offline_and_Retry_starts_it_once_online()
    {
        using var session = OfflineBeforeALevelThatNeedsAConnection();
        var pop = session.WaitForPopup<NoInternetPop>();
        // A Retry while still offline must change nothing, even after a further second.
        session.TapUI(pop.btnRetry!);
        session.RunFor(1f);
        Assert.Equal(0, LevelStarts(session));
        Assert.True(PopupManager.IsShowing<NoInternetPop>());

        session.Engine.Network.ForceOffline = false;
        session.TapUI(pop.btnRetry!);
        session.StepUntil(() => LevelStarts(session) > 0 && PopupManager.CurrentPopCount() == 0, 120, "the level's start with the popup closed");

        // Retry was pressed twice, yet the level may start only once.
        Assert.Equal(1, LevelStarts(session));
        Assert.False(PopupManager.IsShowing<NoInternetPop>());
        Assert.Equal(0, PopupManager.CurrentPopCount());
    }

    [Fact]
    public void Its_close_gives_the_level_up_the_player_is_back_at_the_chooser_and_the_level_never_starts()
    {
        using var session = OfflineBeforeALevelThatNeedsAConnection();
        var pop = session.WaitForPopup<NoInternetPop>();
        session.TapUI(pop.btnClose!);
        session.WaitForScene(MyKeys.Scene.SelectLevel);
        session.StepUntil(() => PopupManager.CurrentPopCount() == 0, 120, "every popup's close");
        // The connection comes back after the level was given up, so a wait left running would now
        // start it and be caught below.
        session.Engine.Network.ForceOffline = false;
        session.RunFor(2f);

        Assert.Equal(MyKeys.Scene.SelectLevel, session.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(0, LevelStarts(session));
        Assert.Equal(1f, Rivet.Time.TimeScale);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Shown_again_without_an_action_Retry_runs_the_action_it_was_given_before()
    {
        using var session = FlowSession.Started();
        var runs = 0;
        var pop = session.OpenPopup<NoInternetPop>((Action)(() => runs++));
        pop.OnRetry();
        session.RunFor(0.5f);

        // No action is passed this time. The tap must reuse the stored one, which brings the count
        // from one to two.
        session.OpenPopup<NoInternetPop>();
        session.TapUI(pop.btnRetry!);

        Assert.Equal(2, runs);
    }
}
