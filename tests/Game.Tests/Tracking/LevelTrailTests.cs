/*
 * Follows a won level through the game's own entry points: PlayLevel loads a scene that was
 * registered empty, and ShowWin ends the level. The events must then stand in the expected order
 * both in the run and in the analytics log file.
 */
using ScrewGame.TestKit;
using Vesko.G;

namespace ScrewGame.Tests.Tracking;

public class LevelTrailTests
{
    [Fact]
    public void A_won_level_leaves_its_events_in_order_in_the_analytics_log()
    {
        using var run = TrackingRun.Start(arrange: s => s.Engine.Scenes.Register(MyKeys.Scene.GamePlay, _ => { }));
        run.Session.WaitForStartUp();
        // Lets the conversion data go out first, since it waits three seconds after readiness and
        // has to head the list of names below.
        run.Host.RunFor(4.5f);

        GameFunction.PlayLevel(1, bossLevel: false);
        run.Session.WaitForScene(MyKeys.Scene.GamePlay);
        run.Session.RunFor(0.5f);

        // The level controller would call this when the last plate falls.
        GameFunction.ShowWin();
        run.Session.StepUntil(() => PopupManager.IsShowing<WinPop>(), what: "the win popup");
        run.Session.RunFor(0.5f);

        Assert.Equal(["af_conversion_data", "Start", "level_start", "Win", "level_complete", "StartFirst", "checkpoint_001"], run.EventNames);
        var log = File.ReadAllLines(run.Analytics.Log.FilePath);
        string[] expected =
        [
            "LogEvent \"Start\" level=\"001\" internet_connection_type=\"wifi\"",
            "LogEvent \"level_start\" level=\"001\" current_gold=\"",
            "LogEvent \"Win\" level=\"001\" internet_connection_type=\"wifi\"",
            "LogEvent \"level_complete\" level=\"001\"",
            "LogEvent \"StartFirst\" level=\"001\" internet_connection_type=\"wifi\"",
            "LogEvent \"checkpoint_001\" internet_connection_type=\"wifi\"",
        ];
        // Every LogEvent line except the conversion data is kept, so an unexpected extra event
        // breaks the count.
        var lines = log.Where(l => l.Contains("LogEvent \"") && !l.Contains("af_conversion_data")).ToList();
        Assert.Equal(expected.Length, lines.Count);
        for (var i = 0; i < expected.Length; i++) Assert.Contains(expected[i], lines[i]);
        Assert.Contains(log, l => l.EndsWith("SetUserProperty level=\"001\"", StringComparison.Ordinal));
    }
}
