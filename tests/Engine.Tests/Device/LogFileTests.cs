/*
 * Checks the log file kept in the data folder: what is written to it, how the previous run's file
 * is preserved, and that failing to open it does not stop the engine. Hosts are opened one after
 * another on the same TempFolder, and the file is read after the host that wrote it is disposed.
 */
using Rivet.Device;
using Rivet.Tests.Storage;

namespace Rivet.Tests.Device;

public class LogFileTests
{
    [Fact]
    public void Warnings_and_errors_reach_the_log_file_even_with_the_engine_log_off_and_the_run_before_is_kept()
    {
        using var folder = new TempFolder();
        using (var first = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path, IsDevelopmentBuild = false }))
        {
            // Switches off the engine log, so first.Log stays empty, while warnings and errors
            // must still reach the file. The Info line is expected in neither.
            Log.Enabled = false;
            Log.Info("the music starts");
            Log.Warning("the saved PlayerInfo could not be read");
            // A save the disk refuses: a folder stands where the temporary file should go.
            Directory.CreateDirectory(first.Engine.Preferences.Disk.TempPath);
            Prefs.SetString("level", "3");
            Assert.Empty(first.Log);
        }

        var lines = File.ReadAllLines(LogFile.CurrentPath(folder.Path));
        Assert.Equal($"Data folder: {folder.Path}", lines[0][..(lines[0].IndexOf(" (run started", StringComparison.Ordinal))]);
        Assert.Collection(lines[1..],
            l => Assert.EndsWith("[Warning] the saved PlayerInfo could not be read", l),
            l => Assert.Contains("[Error] Cannot save the preferences", l));

        // Starting a second run on the same folder moves the earlier log to the previous path,
        // line for line, and begins a new current one.
        using (new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path }))
        {
            Log.Error("second run");
        }
        Assert.Equal(lines, File.ReadAllLines(LogFile.PreviousPath(folder.Path)));
        Assert.EndsWith("[Error] second run", File.ReadAllLines(LogFile.CurrentPath(folder.Path))[^1]);
    }

    [Fact]
    public void A_data_folder_where_the_log_cannot_go_costs_the_file_and_nothing_else()
    {
        using var folder = new TempFolder();
        // A file where the logs folder should be makes every open fail.
        File.WriteAllText(Path.Combine(folder.Path, LogFile.FolderName), "in the way");

        using var host = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path });
        Log.Error("still logged");

        // The one error is the line logged above; the failed open must not add an error of its
        // own.
        Assert.Single(host.Errors);
    }
}
