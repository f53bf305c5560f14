using System.Diagnostics;
using System.Globalization;

namespace Rivet.Desktop.Benchmarks.AtRest;

/// <summary>
/// How much of a core the game's window costs on screens where little or nothing moves, beside a bare
/// MonoGame window of the same size: each window runs in a process of its own on an X display (Xvfb when
/// none is set), and its process CPU time over all threads is counted over a fixed wall interval once it
/// has settled. Rounds alternate the game and the peer, and each figure is given as min and median.
/// Run: dotnet run -c Release --project benchmarks/Desktop.Benchmarks -- --at-rest [rounds] [screen]
/// (a screen's name, or part of it, measures that screen alone).
/// </summary>
internal static class AtRestCpu
{
    public const string GameSwitch = "--game-window";
    public const string PeerSwitch = "--bare-window";

    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(9);
    private static readonly TimeSpan CountedTime = TimeSpan.FromSeconds(8);

    public static int Run(IReadOnlyList<string> args)
    {
        var rounds = args.Count > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3;
        var scenes = args.Count > 1 ? AtRestScene.All.Where(s => s.Name.Contains(args[1], StringComparison.OrdinalIgnoreCase)).ToList() : AtRestScene.All;
        using var display = XDisplay.OpenWhenMissing();
        var dataHome = Directory.CreateTempSubdirectory("rivet-at-rest-");
        try
        {
            Console.WriteLine($"// Share of one core over {CountedTime.TotalSeconds:F0} s after {SettleTime.TotalSeconds:F0} s, {rounds} rounds, display {display.Name}");
            Console.WriteLine("| Screen | Game min | Game median | Bare window min | Bare window median |");
            Console.WriteLine("|---|---|---|---|---|");
            foreach (var scene in scenes)
            {
                var game = new List<double>();
                var peer = new List<double>();
                for (var round = 0; round < rounds; round++)
                {
                    // Each round of the tutorial starts from a new player; the chooser reads the player the tutorial left.
                    if (scene.FreshPlayer)
                    {
                        dataHome.Delete(recursive: true);
                        dataHome.Create();
                    }
                    game.Add(Measure([GameSwitch, .. scene.GameArguments], display, dataHome.FullName, scene.Minimised));
                    peer.Add(Measure([PeerSwitch], display, dataHome.FullName, scene.Minimised));
                }
                Console.WriteLine($"| {scene.Name} ({scene.Explanation}) | {Min(game)} | {Median(game)} | {Min(peer)} | {Median(peer)} |");
            }
        }
        finally
        {
            dataHome.Delete(recursive: true);
        }
        return 0;
    }

    private static double Measure(IReadOnlyList<string> arguments, XDisplay display, string dataHome, bool minimised)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Started as "dotnet Desktop.Benchmarks.dll", the program is started again the same way.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(AtRestCpu).Assembly.Location);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["XDG_DATA_HOME"] = dataHome;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment.Remove("SDL_VIDEODRIVER");
        using var process = Process.Start(start)!;
        var errors = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) => errors.AppendLine(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Thread.Sleep(SettleTime);
            if (minimised) display.Minimise(process.Id);
            process.Refresh();
            if (process.HasExited) throw new InvalidOperationException($"The window ({string.Join(' ', arguments)}) closed before it was measured, exit code {process.ExitCode}: {errors}");
            var before = process.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            Thread.Sleep(CountedTime);
            process.Refresh();
            if (process.HasExited) throw new InvalidOperationException($"The window ({string.Join(' ', arguments)}) closed while it was measured, exit code {process.ExitCode}: {errors}");
            return (process.TotalProcessorTime - before).TotalSeconds / clock.Elapsed.TotalSeconds;
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
        }
    }

    private static string Min(List<double> shares) => Percent(shares.Min());

    private static string Median(List<double> shares)
    {
        var sorted = shares.Order().ToList();
        var middle = sorted.Count / 2;
        return Percent(sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2);
    }

    private static string Percent(double share) => $"{share * 100:F1} %";
}
