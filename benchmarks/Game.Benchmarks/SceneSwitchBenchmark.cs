using BenchmarkDotNet.Attributes;
using Rivet.Hosting;
using ScrewGame.Content;
using Vesko.G;

namespace ScrewGame.Benchmarks;

/// <summary>
/// A plain scene switch, with no loading cover and no settling wait, in a started game: the pool's return,
/// the blocking collection, the old scene's teardown and the new scene's build, stepped until the switch
/// has finished. Each invocation goes to the level chooser and back to the loading screen; the figures are
/// per switch. Goal under 30 ms.
/// </summary>
[MemoryDiagnoser]
public class SceneSwitchBenchmark
{
    private HeadlessHost _host = null!;
    private Task _switch = Task.CompletedTask;
    private Func<bool> _switched = null!;

    [GlobalSetup]
    public void StartGame()
    {
        _host = new HeadlessHost();
        GameContent.Start(_host.Engine);
        _host.StepUntil(static () => ResourceController.initState == ResourceController.InitState.Done);
        _switched = () => _switch.IsCompleted;
    }

    [GlobalCleanup]
    public void EndGame() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = 2)]
    public void ToTheChooserAndBack()
    {
        Switch(MyKeys.Scene.SelectLevel);
        Switch(GameContent.FirstScene);
    }

    private void Switch(string scene)
    {
        _switch = SceneSwitcher.SwitchSceneOnly(scene);
        _host.StepUntil(_switched, maxFrames: 10);
        // A failed switch would be timed as a fast one.
        if (!_switch.IsCompletedSuccessfully) throw new InvalidOperationException($"The switch to {scene} failed.", _switch.Exception);
    }
}
