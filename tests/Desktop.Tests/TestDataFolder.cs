namespace Rivet.Desktop.Tests;

/// <summary>
/// The data folder of every desktop host this test process makes, so that no run reads or writes the player's
/// own (their progress, their log files); it goes when the process ends. Before the first host is made, the
/// platform's data home of this process, and of the window processes it starts, is moved to an empty folder
/// of its own: a host that falls back to the usual folder shows there, and the player's stays untouched.
/// </summary>
internal static class TestDataFolder
{
    private const string PlayersHomeVariable = "XDG_DATA_HOME";
    private const string MovedVariable = "RIVET_TESTS_DATA_HOME_MOVED";

    static TestDataFolder()
    {
        if (Environment.GetEnvironmentVariable(MovedVariable) is null)
        {
            var home = Directory.CreateTempSubdirectory("rivet-desktop-home-").FullName;
            Environment.SetEnvironmentVariable(PlayersHomeVariable, home);
            Environment.SetEnvironmentVariable(MovedVariable, "1");
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(home, recursive: true);
        }
        Path = Directory.CreateTempSubdirectory("rivet-desktop-data-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(Path, recursive: true);
    }

    public static string Path { get; }
}
