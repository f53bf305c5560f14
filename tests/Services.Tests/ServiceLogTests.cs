/*
 * Checks the log files that the services write under the data folder's "services" directory: one
 * file per service, appended to across runs, with the calls still held in memory when the disk
 * refuses.
 */
using ScrewGame.Services.Firebase;

namespace ScrewGame.Services.Tests;

public class ServiceLogTests
{
    [Fact]
    public void Each_service_appends_to_its_own_file_across_runs_of_the_same_installation()
    {
        using var folder = new TempFolder();
        for (var run = 0; run < 2; run++)
        {
            using var host = TestHosts.New(folder.Path);
            FirebaseReady.On(host);
            Crashlytics.SetUserId($"run-{run}");
        }

        var services = Path.Combine(folder.Path, "services");
        // No analytics call is made, so there is no analytics.log: a service gets its file with
        // its first entry.
        Assert.Equal(["crashlytics.log", "firebase.log"], Directory.GetFiles(services).Select(Path.GetFileName).Order());
        var lines = File.ReadAllLines(Path.Combine(services, "crashlytics.log"));
        // Cuts off the stamp: it finds "frame", then the double space after the frame number, and
        // keeps what follows those two characters.
        Assert.Equal(["SetUserId \"run-0\"", "SetUserId \"run-1\""], lines.Select(l => l[(l.IndexOf("  ", l.IndexOf("frame", StringComparison.Ordinal), StringComparison.Ordinal) + 2)..]));
        Assert.StartsWith("2026-01-01 ", lines[0]);
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_one_error_line_and_the_calls_stay_in_memory()
    {
        using var host = TestHosts.New();
        // A plain file takes the folder's name, so the log folder cannot be created.
        File.WriteAllText(Path.Combine(host.DataFolder, "services"), "a file where the folder should be");
        var firebase = FirebaseReady.On(host);

        FirebaseAnalytics.LogEvent("Win");
        FirebaseAnalytics.LogEvent("Lose");

        // Two events fail to reach the disk, but the error is reported once per log and not once
        // per call.
        Assert.Single(host.Errors, e => e.Message.Contains("The analytics service log cannot be written"));
        Assert.Equal(2, firebase.Analytics.Events.Count);
        Assert.Equal(2, firebase.Analytics.Log.Calls.Count);
    }
}
