using BenchmarkDotNet.Attributes;
using Rivet.Hosting;
using ScrewGame.Content;

namespace ScrewGame.Benchmarks;

/// <summary>
/// A run's start in a fresh data folder, from the first frame until the start-up gate is done: the asset
/// catalogue's initialisation, the configuration, the saved records (all new), the data root's load and
/// the queued actions, among them the loading screen's, which starts its five-second wait. Frame time is
/// simulated, so this is the CPU time the start costs; goal under 50 ms.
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

    [Benchmark]
    public void FramesUntilGateDone()
        => _host.StepUntil(static () => ResourceController.initState == ResourceController.InitState.Done, maxFrames: 600);
}
