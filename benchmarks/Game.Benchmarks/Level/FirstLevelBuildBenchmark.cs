using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Rivet.Objects;
using ScrewGame.TestKit;
using Vesko.G;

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
public class FirstLevelBuildBenchmark
{
    private PlaySession _session = null!;
    private string _text = null!;
    private LevelMap _root = null!;

    [Params(1, 2, 30)]
    public int BuildOfTheRun { get; set; }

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

    private void NewRoot() => _root = new GameObject("Level_Sample").AddComponent<LevelMap>();
}
