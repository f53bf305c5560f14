/*
 * Picks an X display for the measured windows and, where it had to start one, ends it again.
 * OpenWhenMissing either wraps the display already in DISPLAY or starts Xvfb and openbox through
 * Start, which records both processes for Dispose. Minimise goes through Run, which waits for a
 * command-line tool and returns its output. Both helpers pass Name to the child as its DISPLAY, so
 * this process's own environment stays unchanged.
 */
using System.Diagnostics;

namespace Rivet.Desktop.Benchmarks.AtRest;

/// <summary>
/// The X display the measured windows open on: the one in DISPLAY, or a virtual one (Xvfb) started for the
/// run with a window manager (openbox), without which a window cannot be minimised.
/// </summary>
internal sealed class XDisplay : IDisposable
{
    /// <summary>
    /// In starting order; stays empty when DISPLAY was already set, so Dispose then ends nothing.
    /// </summary>
    private readonly List<Process> _started = new();

    private XDisplay(string name) => Name = name;

    public string Name { get; }

    public static XDisplay OpenWhenMissing()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } existing) return new XDisplay(existing);
        // The process id spreads simultaneous runs over :90 to :189; process 12345 gets :135.
        var display = new XDisplay($":{90 + Environment.ProcessId % 100}");
        display.Start("Xvfb", display.Name, "-screen", "0", "1280x1024x24", "-nolisten", "tcp");
        // openbox connects to the display as it starts, so Xvfb gets a second to come up first.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        display.Start("openbox", "--sm-disable");
        Thread.Sleep(TimeSpan.FromSeconds(1));
        return display;
    }

    /// <summary>Minimises the windows of process <paramref name="processId"/>, as a player would.</summary>
    public void Minimise(int processId)
    {
        var search = Run("xdotool", "search", "--onlyvisible", "--pid", processId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var window in search.Split('\n', StringSplitOptions.RemoveEmptyEntries)) Run("xdotool", "windowminimize", window);
        Thread.Sleep(TimeSpan.FromSeconds(1));
    }

    public void Dispose()
    {
        // Last started goes first, so openbox ends before the X server it is connected to.
        foreach (var process in Enumerable.Reverse(_started))
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }

    private void Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = Name;
        var process = Process.Start(start)!;
        // The output is read and dropped: a redirected pipe that nobody empties would fill up and
        // block the child.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        _started.Add(process);
    }

    private string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = Name;
        using var process = Process.Start(start)!;
        // Read to the end before waiting; the other way round, a child with a full pipe would
        // never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
