using System.Numerics;
using BenchmarkDotNet.Attributes;
using Rivet.Hosting;
using Rivet.Objects;
using Rivet.Rendering;
using Rivet.Timing;

namespace Rivet.Benchmarks;

/// <summary>
/// One frame of a crowded scene, its update and its draw list: 20,000 live root objects, each a sprite with a
/// per-frame component. The churn frame also destroys 1,000 of them, spread through the scene, and creates
/// 1,000 new ones. Goal: the churn frame under 1.5 times the steady frame, and the steady frame 0 bytes.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
public class ChurnFrameBenchmark
{
    private const int Live = 20_000;
    private const int ChurnPerFrame = 1_000;

    private readonly List<GameObject> _objects = new(Live);
    private HeadlessHost _host = null!;
    private Sprite _sprite = null!;
    private int _next;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        _sprite = new Sprite("dot", new Texture("dots", 8, 8, new byte[8 * 8 * 4]), new PixelRect(0, 0, 8, 8), new Vector2(0.5f), 64f);
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().OrthographicSize = 8f;
        for (var i = 0; i < Live; i++) _objects.Add(Create(i));
        for (var i = 0; i < 3; i++) Frame();
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public DrawList SteadyFrame() => Frame();

    [Benchmark]
    public DrawList ChurnFrame()
    {
        for (var i = 0; i < ChurnPerFrame; i++)
        {
            // A stride prime to the count walks the whole scene, old objects and new ones alike.
            _next = (_next + 7_919) % Live;
            EngineObject.Destroy(_objects[_next]);
            _objects[_next] = Create(_next);
        }
        return Frame();
    }

    private DrawList Frame()
    {
        _host.Engine.Step(1f / 60f);
        return _host.Engine.Rendering.BuildFrame();
    }

    private GameObject Create(int i)
    {
        var go = new GameObject("Crowd");
        go.Transform.LocalPosition = new Vector3(i % 200 * 0.05f - 5f, i / 200 * 0.1f - 5f, 0f);
        go.AddComponent<SpriteRenderer>().Sprite = _sprite;
        go.AddComponent<Ticker>();
        return go;
    }

    private sealed class Ticker : Component, IFrameUpdate
    {
        public int Frames { get; private set; }

        public void FrameUpdate() => Frames++;
    }
}
