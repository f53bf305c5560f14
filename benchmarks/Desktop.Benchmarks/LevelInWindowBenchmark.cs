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
/// level's countdown.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(WithCpuTime))]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15, invocationCount: 120)]
public class LevelInWindowBenchmark
{
    private const int WarmUpFrames = 180;

    private readonly CpuTimeLog _cpu = new();
    private DesktopHost _host = null!;
    private BareSpriteBatchFrame _peer = null!;

    [Params(40)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null && Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") is null)
            Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
        _host = new DesktopHost(new DesktopHostOptions { RandomSeed = 7, LogWriter = null, IsDevelopmentBuild = true });
        _host.Open(engine => GameContent.StartAtLevel(engine, Level));
        for (var i = 0; i < WarmUpFrames; i++) _host.RunFrame();
        var frame = _host.Engine.Rendering.BuildFrame();
        _peer = new BareSpriteBatchFrame(_host.GraphicsDevice, frame, _host.Engine.Screen.Width, _host.Engine.Screen.Height);
        Console.WriteLine($"// Level {Level}: {frame.Commands.Count} commands in {frame.Passes.Count} passes, {_host.DrawCalls} draw calls; the peer draws {_peer.SpriteCount} sprites and texts");
        _cpu.Start();
    }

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
        _host.RunFrame();
        GpuFinish.Wait();
        _cpu.Count();
    }

    private void Finish(string benchmark)
    {
        _cpu.Finish(CpuTimeColumn.KeyOf(benchmark, $"{nameof(Level)}={Level}"));
        _peer.Dispose();
        _host.Dispose();
    }

    private sealed class WithCpuTime : ManualConfig
    {
        public WithCpuTime() => AddColumn(new CpuTimeColumn());
    }
}
