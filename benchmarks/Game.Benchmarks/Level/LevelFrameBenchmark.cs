using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Dynamics;
using Rivet.Timing;
using ScrewGame.PlayKit;

namespace ScrewGame.Benchmarks.Level;

/// <summary>
/// Frames of play of the largest level at 1, 4 and 16 times its size, right after its plates are let loose
/// (three in four swing on one hinge, the rest fall, plates of one layer knock into each other): the whole
/// frame of the game (update, timers, physics, contact callbacks) beside bare Aether stepping a copy of the
/// same bodies and joints. Every iteration starts again from the moment of release, so each measures the same
/// two seconds of play. BenchmarkDotNet runs each case in a process of its own, and each case builds only its
/// own world: the bare one takes its bodies from a run that is disposed before anything is measured.
/// Goals: under 2 ms and 0 bytes a frame at 1x, and the engine within 15 % of bare Aether. On a busy machine
/// the minimum is the column to compare.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
[MedianColumn]
[InvocationCount(1)]
[WarmupCount(3)]
[IterationCount(15)]
public class LevelFrameBenchmark
{
    public const int Frames = 120;

    private PlaySession? _session;
    private AetherCopy? _copy;
    private World? _bare;

    [Params(1, 4, 16)]
    public int Copies { get; set; }

    [IterationSetup(Target = nameof(EngineFrame))]
    public void LetTheLevelLoose()
    {
        _session?.Dispose();
        _session = SwingingBoard.Start(Copies);
        GC.Collect();
    }

    [IterationCleanup(Target = nameof(EngineFrame))]
    public void EndTheRun()
    {
        _session!.Dispose();
        _session = null;
    }

    [GlobalSetup(Target = nameof(BareAether))]
    public void CopyTheLooseLevel()
    {
        using var session = SwingingBoard.Start(Copies);
        _copy = new AetherCopy(session.Engine.Physics2D);
    }

    [IterationSetup(Target = nameof(BareAether))]
    public void BuildTheBareWorld()
    {
        _bare = _copy!.Build();
        GC.Collect();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void EngineFrame()
    {
        for (var i = 0; i < Frames; i++) _session!.Step();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Frames)]
    public void BareAether()
    {
        for (var i = 0; i < Frames; i++) _bare!.Step(FrameLoop.FixedDeltaTime);
    }
}
