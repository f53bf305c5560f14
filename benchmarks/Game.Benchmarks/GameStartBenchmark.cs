using BenchmarkDotNet.Attributes;
using Rivet.Hosting;
using ScrewGame.Content;

namespace ScrewGame.Benchmarks;

/// <summary>
/// A run's start in a fresh data folder, from the first frame until the start-up gate is done: the asset
/// catalogue's initialisation, the configuration, the saved records (all new), the data root's load and
/// the queued actions, the last of which starts the loading screen's wait. Frame time is simulated, so
/// this is the CPU time the start costs; goal under 50 ms.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class GameStartBenchmark
{
    private HeadlessHost _host = null!;

    [IterationSetup]
    public void NewRun()
    {
        _host = new HeadlessHost();
        GameContent.Start(_host.Engine);
    }

    [IterationCleanup]
    public void EndRun() => _host.Dispose();

    /// <summary>Returns the frames it took, so a change in the start's shape shows in the figures' context.</summary>
    [Benchmark]
    public int FramesUntilGateDone()
        => _host.StepUntil(static () => ResourceController.initState == ResourceController.InitState.Done, maxFrames: 600);
}
