using BenchmarkDotNet.Attributes;
using Rivet.Objects;
using ScrewGame.TestKit;
using Vesko.G;

namespace ScrewGame.Benchmarks.Level;

/// <summary>
/// The largest shipped level from its text to every piece spawned: the builder parses the text and spawns
/// each piece from its template under a fresh level root, as after a scene load, when the pool is empty (the
/// templates are loaded already) and no other level stands in the physics world: a copy built on top of a
/// level in play meets every piece of it in the broad phase, more with every frame its plates swing. The
/// one-frame delivery and the 300 ms start are waits, not work, and are left out. Goal under 5 ms.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
[MedianColumn]
[InvocationCount(1)]
[IterationCount(30)]
public class LevelBuildBenchmark
{
    private PlaySession _session = null!;
    private string _text = null!;
    private LevelMap _root = null!;

    [GlobalSetup]
    public void StartTheGame()
    {
        _text = LargestLevel.Find().Text;
        _session = PlaySession.Start();
        _session.WaitForStartUp();
        LargestLevel.LoadTemplates(_session, _text);
    }

    [GlobalCleanup]
    public void EndTheRun() => _session.Dispose();

    [IterationSetup]
    public void FreshRoot() => _root = new GameObject("Level_Sample").AddComponent<LevelMap>();

    [IterationCleanup]
    public void DropTheRoot()
    {
        EngineObject.Destroy(_root.GameObject);
        _session.Step();
    }

    [Benchmark]
    public int SetDataToAllPiecesSpawned()
    {
        var building = _root.LoadJson(_text);
        if (!building.IsCompleted) throw new InvalidOperationException("The build waited for a frame; the measure would include it.");
        return _root.Transform.ChildCount;
    }
}
