using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Rivet.Benchmarks.Scenes;

namespace Rivet.Desktop.Benchmarks;

/// <summary>
/// One whole frame of a busy level (see <see cref="BusyLevel"/>) in the real desktop window: the engine's
/// step, the building of its draw list, its replay on the GPU into the screen's render target and the present.
/// <see cref="PlateDepths"/> is how many sorting orders the plates are spread over. Under software GL the
/// GPU's work is CPU time too, partly on the driver's own rasterizer threads beside the frame's thread: the
/// measured time is the frame's wall time, and the process's CPU time per frame over all threads is printed
/// at cleanup, beside the frame's draw calls printed at setup.
/// </summary>
[MemoryDiagnoser]
public class WindowFrameBenchmark
{
    private DesktopHost _host = null!;
    private TimeSpan _cpuAtSetup;
    private long _framesSinceSetup;

    [Params(8, 40)]
    public int PlateDepths { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchmarkWindow.Open();
        _host.Open(_ => BusyLevel.Build(PlateDepths));
        for (var i = 0; i < BusyLevel.WarmUpFrames; i++) _host.RunFrame();
        Console.WriteLine($"// Draw calls per frame with {PlateDepths} plate depths: {_host.DrawCalls}");
        _cpuAtSetup = Process.GetCurrentProcess().TotalProcessorTime;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - _cpuAtSetup;
        if (_framesSinceSetup > 0)
            Console.WriteLine($"// CPU time per frame over all threads with {PlateDepths} plate depths: {cpu.TotalMilliseconds / _framesSinceSetup:F2} ms ({_framesSinceSetup} frames)");
        _host.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        _host.RunFrame();
        _framesSinceSetup++;
    }
}
