using BenchmarkDotNet.Attributes;
using Rivet.Hosting;
using ScrewGame.Content;

namespace ScrewGame.Benchmarks;

/// <summary>
/// A run's start, from the first frame until the start-up gate is done: the asset catalogue's
/// initialisation, the configuration, the saved records, the data root's load and the queued actions,
/// among them the loading screen's, which starts its five-second wait. A new player starts in an empty data
/// folder and has every record made and saved; a returning one has them read from the folder a first run
/// left. Frame time is simulated, so this is the CPU time the start costs; goal under 50 ms.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class GameStartBenchmark
{
    private string _savedRun = null!;
    private string _dataFolder = null!;
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool ReturningPlayer { get; set; }

    [GlobalSetup]
    public void PlayOnce()
    {
        _savedRun = NewFolder();
        using var firstRun = StartIn(_savedRun);
        StepUntilGateDone(firstRun);
    }

    [GlobalCleanup]
    public void ForgetTheSavedRun() => Directory.Delete(_savedRun, recursive: true);

    [IterationSetup]
    public void NewRun()
    {
        _dataFolder = NewFolder();
        if (ReturningPlayer)
        {
            foreach (var file in Directory.EnumerateFiles(_savedRun))
                File.Copy(file, Path.Combine(_dataFolder, Path.GetFileName(file)));
        }
        _host = StartIn(_dataFolder);
    }

    [IterationCleanup]
    public void EndRun()
    {
        _host.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    [Benchmark]
    public void FramesUntilGateDone() => StepUntilGateDone(_host);

    private static HeadlessHost StartIn(string dataFolder)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { DataFolder = dataFolder });
        GameContent.Start(host.Engine);
        return host;
    }

    private static void StepUntilGateDone(HeadlessHost host)
        => host.StepUntil(static () => ResourceController.initState == ResourceController.InitState.Done, maxFrames: 600);

    private static string NewFolder()
        => Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "screw-bench-" + Guid.NewGuid().ToString("N"))).FullName;
}
