using System.Diagnostics;
using ScrewGame;

namespace Rivet.Desktop.Tests;

/// <summary>
/// Runs the real program (the ScrewGame executable built beside this assembly) as a player would start it, with a
/// data folder of its own, and gives back what it printed and how it ended.
/// </summary>
internal static class GameProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>How to start the program with <paramref name="arguments"/>, its output read by the caller and its
    /// data folder under <paramref name="dataHome"/> (the XDG data folder the program goes by).</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> arguments, string dataHome)
    {
        // The dotnet command sets DOTNET_HOST_PATH for the processes it starts, the test host among them.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(LevelSwitch).Assembly.Location);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["XDG_DATA_HOME"] = dataHome;
        return start;
    }

    /// <param name="environment">Variables to set; a null value takes the variable away from the program.</param>
    public static Result Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var dataFolder = Directory.CreateTempSubdirectory("screwgame-data-").FullName;
        try
        {
            var start = StartInfo(arguments, dataFolder);
            start.Environment.TryAdd("SDL_VIDEODRIVER", "offscreen");
            foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            {
                if (value is null) start.Environment.Remove(name);
                else start.Environment[name] = value;
            }
            using var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The program ran longer than {Patience.TotalSeconds} s.");
            }
            return new Result(process.ExitCode, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult());
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
