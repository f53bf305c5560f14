using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Rivet.Desktop.Benchmarks.AtRest;

namespace Rivet.Desktop.Benchmarks.StartUp;

/// <summary>
/// From the start of a process to its first frame shown in a real window (an X display, Xvfb when none is
/// set): the game as <c>dotnet run -c Release</c> builds it and as the README publishes a player's copy,
/// beside a bare MonoGame window of the same size. Each start is a new process, timed until it writes the
/// line of <see cref="FirstFrameMark"/>, then closed; a new player's data folder is used for every start.
/// Goal: the game at most 1.1 times the bare window.
/// </summary>
[MinColumn]
[MedianColumn]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 15)]
public class StartUpBenchmark
{
    private XDisplay? _display;
    private DirectoryInfo _dataHome = null!;
    private string _program = null!;
    private DirectoryInfo? _copy;
    private Process? _started;

    [GlobalSetup(Target = nameof(BareWindow))]
    public void BuildTheBareWindow() => Prepare(StartUpPrograms.Build("benchmarks/BareWindow/BareWindow.csproj"));

    [GlobalSetup(Target = nameof(ReleaseBuild))]
    public void BuildTheGame() => Prepare(StartUpPrograms.Build("src/ScrewGame/ScrewGame.csproj"));

    [GlobalSetup(Target = nameof(PublishedCopy))]
    public void PublishTheGame() => Prepare(StartUpPrograms.PublishPlayersCopy(_copy = NewFolder("copy")));

    [GlobalCleanup]
    public void CloseTheDisplay()
    {
        _display?.Dispose();
        if (_dataHome.Exists) _dataHome.Delete(recursive: true);
        _copy?.Delete(recursive: true);
    }

    [IterationSetup]
    public void NewPlayer()
    {
        if (_dataHome.Exists) _dataHome.Delete(recursive: true);
        _dataHome.Create();
    }

    [IterationCleanup]
    public void CloseTheWindow()
    {
        if (_started is null) return;
        if (!_started.HasExited) _started.Kill();
        _started.WaitForExit();
        _started.Dispose();
        _started = null;
    }

    [Benchmark(Baseline = true)]
    public void BareWindow() => StartUntilFirstFrame();

    [Benchmark]
    public void ReleaseBuild() => StartUntilFirstFrame();

    [Benchmark]
    public void PublishedCopy() => StartUntilFirstFrame();

    private void Prepare(string program)
    {
        _program = program;
        _display = XDisplay.OpenWhenMissing();
        _dataHome = NewFolder("data");
    }

    private static DirectoryInfo NewFolder(string name) => new(Path.Combine(Path.GetTempPath(), $"rivet-start-up-{name}-{Environment.ProcessId}"));

    private void StartUntilFirstFrame()
    {
        var start = new ProcessStartInfo(_program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = _display!.Name;
        start.Environment["XDG_DATA_HOME"] = _dataHome.FullName;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment[FirstFrameMark.Variable] = "1";
        start.Environment.Remove("SDL_VIDEODRIVER");
        _started = Process.Start(start)!;
        _started.ErrorDataReceived += (_, _) => { };
        _started.BeginErrorReadLine();
        while (_started.StandardOutput.ReadLine() is { } line)
            if (line == FirstFrameMark.Line) return;
        throw new InvalidOperationException($"{_program} ended before it showed a frame, exit code {_started.ExitCode}.");
    }
}
