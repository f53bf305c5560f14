using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Rivet.Desktop.Tests;

/// <summary>
/// Runs a window scene in a process of its own: this test assembly started again as a program (see
/// <see cref="Program"/>), which writes what the run saw and the screenshot's bytes to a folder read here.
/// </summary>
internal static class WindowProcess
{
    public const string FactsFile = "facts.json";
    public const string ScreenshotFile = "screenshot.rgba";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>Runs the scene named <paramref name="scene"/>; its facts and screenshot, or an exception with the process's error output.</summary>
    public static (TFacts Facts, byte[] Screenshot) Run<TFacts>(string scene)
        => Run(scene, folder => (ReadFacts<TFacts>(scene, folder), File.ReadAllBytes(Path.Combine(folder, ScreenshotFile))));

    /// <summary>What the window process for <paramref name="scene"/> wrote as its facts, read from <paramref name="folder"/>.</summary>
    public static TFacts ReadFacts<TFacts>(string scene, string folder)
        => JsonSerializer.Deserialize<TFacts>(File.ReadAllBytes(Path.Combine(folder, FactsFile)))
            ?? throw new InvalidOperationException($"The window process for '{scene}' wrote no facts.");

    /// <summary>Runs the scene named <paramref name="scene"/> and reads what it left in its folder with <paramref name="read"/>.</summary>
    public static TResult Run<TResult>(string scene, Func<string, TResult> read)
    {
        var folder = Directory.CreateTempSubdirectory("rivet-window-").FullName;
        try
        {
            // The dotnet command sets DOTNET_HOST_PATH for the processes it starts, the test host among them.
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in (string[])["exec", typeof(WindowProcess).Assembly.Location, scene, folder]) start.ArgumentList.Add(argument);
            start.Environment.TryAdd("SDL_VIDEODRIVER", "offscreen");
            var errors = new StringBuilder();
            using var process = new Process { StartInfo = start };
            process.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
            process.Start();
            process.BeginErrorReadLine();
            if (!process.WaitForExit(Patience))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The window process for '{scene}' ran longer than {Patience.TotalSeconds} s.");
            }
            // The timed wait can return before the last error lines arrive; this one cannot.
            process.WaitForExit();
            if (process.ExitCode != 0) throw new InvalidOperationException($"The window process for '{scene}' ended with code {process.ExitCode}: {errors}");
            return read(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
