using BenchmarkDotNet.Attributes;
using Rivet.Benchmarks.Scenes;

namespace Rivet.Desktop.Benchmarks;

/// <summary>
/// One whole frame of a busy level (see <see cref="BusyLevel"/>) in the real desktop window: the engine's
/// step, the building of its draw list, its replay on the GPU into the screen's render target and the present.
/// Under software GL the GPU's work is CPU time too, so it is in the figure. <see cref="PlateDepths"/> is how
/// many sorting orders the plates are spread over. The draw calls of the frame are printed once at setup.
/// </summary>
[MemoryDiagnoser]
public class WindowFrameBenchmark
{
    private DesktopHost _host = null!;

    [Params(8, 40)]
    public int PlateDepths { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null && Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") is null)
            Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
        _host = new DesktopHost(new DesktopHostOptions { RandomSeed = 7, LogWriter = null });
        _host.Open(_ => BusyLevel.Build(PlateDepths));
        for (var i = 0; i < BusyLevel.WarmUpFrames; i++) Frame();
        Console.WriteLine($"// Draw calls per frame with {PlateDepths} plate depths: {_host.DrawCalls}");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.RunFrame();
}
