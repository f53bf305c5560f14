using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Rivet.Desktop.Graphics;
using ScrewGame.Content;

namespace Rivet.Desktop.Benchmarks;

/// <summary>
/// One frame of a shipped level through the desktop host, opened as "--dev --level N" opens it: the engine's
/// step (physics, plates, cut-outs, magnet fields), the HUD, the draw list replayed on the GPU and presented;
/// beside the baseline, a bare <see cref="BareSpriteBatchFrame"/> drawing that level's sprites in the same
/// window. Level 40 has the most pieces and every kind of piece. Each frame waits until the driver has
/// drawn it all, as showing it on a display would: the offscreen driver's present does not wait, and pixels
/// nobody reads would otherwise go uncounted. A fixed number of frames keeps every measured frame inside the
/// level's countdown. After its warm-up the board has come to rest: in the <see cref="Phase.Moving"/> phase
/// every plate is kicked every <see cref="FramesBetweenKicks"/> frames, so plates swing on their screws all
/// along; in the <see cref="Phase.Resting"/> phase nothing on the board moves but the countdown.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(WithCpuTime))]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: MeasuredIterations, invocationCount: 120)]
[MinColumn, MedianColumn]
public class LevelInWindowBenchmark
{
    private const int WarmUpFrames = 180;
    public const int FramesBetweenKicks = 120;
    private const int MeasuredIterations = 15;

    public enum Phase
    {
        Moving,
        Resting,
    }

    private readonly CpuTimeLog _cpu = new();
    private DesktopHost _host = null!;
    private BareSpriteBatchFrame _peer = null!;
    private readonly List<Rivet.Physics.Rigidbody2D> _plates = new();
    private long _frames;
    private long _redrawnPixels;
    private int _mostAwake;

    [Params(40)]
    public int Level { get; set; }

    [Params(Phase.Moving, Phase.Resting)]
    public Phase Board { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchmarkWindow.Open(development: true);
        _host.Open(engine => GameContent.StartAtLevel(engine, Level));
        for (var i = 0; i < WarmUpFrames; i++) _host.RunFrame();
        var frame = _host.Engine.Rendering.BuildFrame();
        _peer = new BareSpriteBatchFrame(_host.GraphicsDevice, frame, _host.Engine.Screen.Width, _host.Engine.Screen.Height);
        foreach (var root in _host.Engine.Scenes.ActiveScene.RootObjects) root.GetComponentsInChildren(_plates);
        _plates.RemoveAll(body => body.BodyType != Rivet.Physics.RigidbodyType2D.Dynamic);
        Console.WriteLine($"// Level {Level}: {frame.Commands.Count} commands in {frame.Passes.Count} passes, {_host.DrawCalls} draw calls; the peer draws {_peer.SpriteCount} sprites and texts; {_plates.Count} plates, {_plates.Count(p => p.IsAwake)} awake");
    }

    [IterationSetup]
    public void BeginIteration() => _cpu.BeginIteration();

    [IterationCleanup]
    public void EndIteration() => _cpu.EndIteration();

    [GlobalCleanup(Target = nameof(BareSpriteBatch))]
    public void CleanupPeer() => Finish(nameof(BareSpriteBatch));

    [GlobalCleanup(Target = nameof(GameFrame))]
    public void CleanupGame() => Finish(nameof(GameFrame));

    [Benchmark(Baseline = true)]
    public void BareSpriteBatch()
    {
        _peer.Draw();
        GpuFinish.Wait();
        _cpu.Count();
    }

    [Benchmark]
    public void GameFrame()
    {
        if (Board == Phase.Moving && _frames % FramesBetweenKicks == 0) Kick();
        _frames++;
        _host.RunFrame();
        GpuFinish.Wait();
        _cpu.Count();
        var areas = _host.ChangedAreas;
        for (var i = 0; i < areas.Count; i++) _redrawnPixels += (long)areas[i].Width * areas[i].Height;
    }

    /// <summary>Sends every plate swinging, half of them one way and half the other.</summary>
    private void Kick()
    {
        var awake = 0;
        for (var i = 0; i < _plates.Count; i++) awake += _plates[i].IsAwake ? 1 : 0;
        _mostAwake = Math.Max(_mostAwake, awake);
        for (var i = 0; i < _plates.Count; i++)
        {
            var way = i % 2 == 0 ? 1f : -1f;
            _plates[i].AngularVelocity += way * 120f;
            _plates[i].Velocity += new System.Numerics.Vector2(way * 2f, 3f);
        }
    }

    private void Finish(string benchmark)
    {
        if (_frames > 0)
        {
            var screen = (double)_host.Engine.Screen.Width * _host.Engine.Screen.Height;
            Console.WriteLine($"// {Board}: {_redrawnPixels / screen / _frames * 100:F1} % of the screen drawn again a frame on average; at most {_mostAwake} of {_plates.Count} plates still awake at a kick");
        }
        _cpu.Finish(CpuTimeColumn.KeyOf(benchmark, (nameof(Level), Level), (nameof(Board), Board)), MeasuredIterations);
        _peer.Dispose();
        _host.Dispose();
    }

    private sealed class WithCpuTime : ManualConfig
    {
        public WithCpuTime() => AddColumn(new CpuTimeColumn());
    }
}
