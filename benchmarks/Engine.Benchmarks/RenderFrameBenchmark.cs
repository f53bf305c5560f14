using BenchmarkDotNet.Attributes;
using Rivet.Benchmarks.Scenes;
using Rivet.Hosting;
using Rivet.Rendering;

namespace Rivet.Benchmarks;

/// <summary>
/// One frame of a busy level (see <see cref="BusyLevel"/>), without the GPU: the frame's update (particles)
/// and the building of its draw list (sorting, culling, mask resolution). <see cref="PlateDepths"/> is how
/// many sorting orders the plates are spread over. The draw calls of the frame are printed once at setup.
/// </summary>
[MemoryDiagnoser]
public class RenderFrameBenchmark
{
    private HeadlessHost _host = null!;

    [Params(8, 40)]
    public int PlateDepths { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        BusyLevel.Build(PlateDepths);
        for (var i = 0; i < BusyLevel.WarmUpFrames; i++) Frame();
        Console.WriteLine($"// Draw calls per frame with {PlateDepths} plate depths: {DrawBatching.CountBatches(_host.Engine.Rendering.Frame)}");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public DrawList Frame()
    {
        _host.Step();
        return _host.Engine.Rendering.BuildFrame();
    }
}
