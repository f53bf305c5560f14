using BenchmarkDotNet.Attributes;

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
public class LevelBuildBenchmark : LargestLevelBuild
{
    [IterationSetup]
    public void FreshRoot() => NewRoot();
}
