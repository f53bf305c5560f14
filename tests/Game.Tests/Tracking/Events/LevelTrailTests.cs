/*
 * Plays a one-screw level from start-up to the win popup and checks the analytics trail it leaves.
 * The event names are compared in order through the run, then the log file is read back to see
 * that the same events were written with their parameters.
 */
namespace ScrewGame.Tests.Tracking.Events;

public class LevelTrailTests
{
    [Fact]
    public void A_first_run_s_won_level_leaves_its_events_in_order_in_the_analytics_log()
    {
        var level = OneScrewLevel.Text();
        using var run = TrackingRun.Start(levels: [level, level]);
        run.Session.WaitForStartUp();
        run.Session.StepUntilEvent(MyKeys.Event.Game.StartGame, 600);
        // These three seconds of play are what timeplayed counts; the range 2 to 5 leaves room for
        // rounding and for the time the win takes.
        run.Session.RunFor(3f);

        OneScrewLevel.Win(run.Session);
        run.Session.WaitForPopup<WinPop>();

        Assert.Equal(["af_conversion_data", "Start", "level_start", "Win", "level_complete", "StartFirst", "checkpoint_001"], run.EventNames);
        var complete = run.Analytics.EventsNamed("level_complete").Single();
        Assert.InRange(int.Parse(complete.TextOf("timeplayed")!), 2, 5);
        var log = File.ReadAllLines(run.Analytics.Log.FilePath);
        string[] expected =
        [
            "LogEvent \"Start\" level=\"001\" internet_connection_type=\"wifi\"",
            "LogEvent \"level_start\" level=\"001\" current_gold=\"",
            "LogEvent \"Win\" level=\"001\" internet_connection_type=\"wifi\"",
            "LogEvent \"level_complete\" level=\"001\" timeplayed=\"",
            "LogEvent \"StartFirst\" level=\"001\" internet_connection_type=\"wifi\"",
            "LogEvent \"checkpoint_001\" internet_connection_type=\"wifi\"",
        ];
        string[] levelEvents = ["Start", "level_start", "Win", "level_complete", "StartFirst", "checkpoint_001"];
        // The closing quote in the pattern keeps "Start" from also matching "StartFirst".
        var lines = log.Where(l => levelEvents.Any(name => l.Contains($"LogEvent \"{name}\"", StringComparison.Ordinal))).ToList();
        Assert.Equal(expected.Length, lines.Count);
        // Contains is used because two of the expected texts stop before a value that can vary,
        // the gold and the time played.
        for (var i = 0; i < expected.Length; i++) Assert.Contains(expected[i], lines[i]);
        Assert.Contains(log, l => l.EndsWith("SetUserProperty level=\"001\"", StringComparison.Ordinal));
    }
}
