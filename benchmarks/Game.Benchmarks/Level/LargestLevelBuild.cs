using BenchmarkDotNet.Attributes;
using Rivet.Objects;
using ScrewGame.PlayKit;
using Vesko.G;

namespace ScrewGame.Benchmarks.Level;

/// <summary>
/// What the level build benchmarks share: a started game with the largest level's templates loaded, a fresh
/// level root for each build, and the build itself, from the level's text to every piece spawned.
/// </summary>
public abstract class LargestLevelBuild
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

    protected void NewRoot() => _root = new GameObject("Level_Sample").AddComponent<LevelMap>();
}
