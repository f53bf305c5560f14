/*
 * Checks that a headless run stores its preferences and log in a temporary folder apart from the
 * default data folder, and deletes that folder when the host is disposed. The files are inspected
 * while the host is still open, since nothing remains afterwards.
 */
using Rivet.Storage;

namespace Rivet.Tests.Hosting;

public class HeadlessDataFolderTests
{
    [Fact]
    public void A_headless_run_keeps_its_store_and_log_in_a_folder_of_its_own_and_takes_it_away_at_the_end()
    {
        var players = DataFolders.Default(new EngineOptions().ApplicationId);
        string folder;
        using (var host = new HeadlessHost())
        {
            folder = host.DataFolder;
            Prefs.SetString("level", "1");
            host.Engine.Log.Error("a line for the log file");

            Assert.NotEqual(players, folder);
            Assert.StartsWith(Path.GetTempPath(), folder);
            Assert.True(File.Exists(Path.Combine(folder, "prefs.json")));
            Assert.StartsWith("Data folder: " + folder, File.ReadLines(Path.Combine(folder, "logs", "log.txt")).First());
        }
        Assert.False(Directory.Exists(folder));
    }
}
