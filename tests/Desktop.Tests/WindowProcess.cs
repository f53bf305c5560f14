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
            var facts = JsonSerializer.Deserialize<TFacts>(File.ReadAllBytes(Path.Combine(folder, FactsFile)))
                ?? throw new InvalidOperationException($"The window process for '{scene}' wrote no facts.");
            return (facts, File.ReadAllBytes(Path.Combine(folder, ScreenshotFile)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
