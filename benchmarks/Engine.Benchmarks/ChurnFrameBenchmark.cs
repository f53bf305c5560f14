using BenchmarkDotNet.Attributes;
using Rivet.Hosting;
using Rivet.Objects;
using Rivet.Timing;

namespace Rivet.Benchmarks;

/// <summary>
/// One frame of a crowded scene: 20,000 live root objects, each with a per-frame component. The churn frame
/// also destroys 1,000 of them, spread through the scene, and creates 1,000 new ones. Goal: the churn frame
/// under 1.5 times the steady frame, and the steady frame 0 bytes.
/// </summary>
[MemoryDiagnoser]
public class ChurnFrameBenchmark
{
    private const int Live = 20_000;
    private const int ChurnPerFrame = 1_000;

    private readonly List<GameObject> _objects = new(Live);
    private HeadlessHost _host = null!;
    private int _next;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < Live; i++) _objects.Add(Create());
        _host.Step(2);
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void SteadyFrame() => _host.Engine.Step(1f / 60f);

    [Benchmark]
    public void ChurnFrame()
    {
        for (var i = 0; i < ChurnPerFrame; i++)
        {
            // A stride prime to the count walks the whole scene, old objects and new ones alike.
            _next = (_next + 7_919) % Live;
            EngineObject.Destroy(_objects[_next]);
            _objects[_next] = Create();
        }
        _host.Engine.Step(1f / 60f);
    }

    private static GameObject Create()
    {
        var go = new GameObject("Crowd");
        go.AddComponent<Ticker>();
        return go;
    }

    private sealed class Ticker : Component, IFrameUpdate
    {
        public int Frames { get; private set; }

        public void FrameUpdate() => Frames++;
    }
}
