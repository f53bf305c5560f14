using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace ScrewGame.Benchmarks.Level;

/// <summary>
/// The largest shipped level from its text to every piece spawned, as the builds of one run meet it: each
/// launch is a new process that starts the game, builds the level <see cref="BuildOfTheRun"/> minus one times
/// unmeasured and times the next build. The first build of a run pays for compiling the code it runs the
/// first time; goal: at most 5 ms from the first build on. What is measured is what
/// <see cref="LevelBuildBenchmark"/> measures.
/// </summary>
[MinColumn]
[MedianColumn]
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1)]
public class FirstLevelBuildBenchmark : LargestLevelBuild
{
    [Params(1, 2, 30)]
    public int BuildOfTheRun { get; set; }

    [IterationSetup]
    public void BuildTheEarlierOnes()
    {
        for (var i = 1; i < BuildOfTheRun; i++)
        {
            NewRoot();
            _ = SetDataToAllPiecesSpawned();
            DropTheRoot();
        }
        NewRoot();
    }
}
