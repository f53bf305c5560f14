using System.Numerics;
using BenchmarkDotNet.Attributes;
using Rivet.Hosting;
using Rivet.Objects;
using Rivet.Timing;
using Rivet.Tweens;

namespace Rivet.Benchmarks;

/// <summary>
/// One frame of a busy level: 2,000 enabled per-frame components, 500 running tweens, 500 pending waits
/// (game and real-time delays, and conditions tested every frame) and 200 timers, some of them ticking,
/// all of it times <see cref="Scale"/>. Steady state at 1x must take well under 0.5 ms and allocate nothing;
/// 16x the work may cost at most 20x the time. On a loaded machine the big worlds suffer most from the
/// other processes' use of the shared cache: compare the minimum columns.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
public class FrameLoopBenchmark
{
    private const int Components = 2_000;
    private const int Tweens = 500;
    private const int Waits = 500;
    private const int TimerCount = 200;
    private const float LongTime = 1_000_000f;

    private HeadlessHost _host = null!;

    [Params(1, 4, 16)]
    public int Scale { get; set; } = 1;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        var owner = new GameObject("Level").AddComponent<Counter>();
        for (var i = 0; i < Components * Scale / 10; i++)
        {
            var piece = new GameObject($"Piece {i}");
            for (var c = 0; c < 10; c++) piece.AddComponent<Counter>();
        }
        for (var i = 0; i < Tweens * Scale; i++) StartTween(i);
        for (var i = 0; i < Waits * Scale; i++)
        {
            switch (i % 3)
            {
                case 0: _ = Wait.Delay(int.MaxValue); break;
                case 1: _ = Wait.DelayUnscaled(int.MaxValue); break;
                default: _ = Wait.Until(static () => false); break;
            }
        }
        for (var i = 0; i < TimerCount * Scale; i++)
            Timers.Repeat(owner, i % 4 == 0 ? 0.5f : LongTime, owner.Tick);
        // Past the first frames: starts have run and every list has reached its size.
        _host.Step(10);
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public void OneFrame() => _host.Engine.Step(1f / 60f);

    private static void StartTween(int i)
    {
        var target = new GameObject($"Tweened {i}");
        switch (i % 5)
        {
            case 0:
                Tween.Move(target.Transform, new Vector3(i, 1f, 0f), LongTime);
                break;
            case 1:
                Tween.Scale(target.Transform, new Vector3(2f), LongTime).SetEase(Ease.OutBack);
                break;
            case 2:
                Tween.Fade(target.AddComponent<Fadeable>(), 0f, LongTime).SetUnscaled();
                break;
            case 3:
                Tween.Value(0, 1000, LongTime, target.AddComponent<Fadeable>().SetCount).SetEase(Ease.InOutSine);
                break;
            default:
                Tween.PunchScale(target.Transform, new Vector3(0.1f), LongTime, vibrato: 10_000);
                break;
        }
    }

    private sealed class Counter : Component, IFrameUpdate
    {
        public int Frames { get; private set; }

        public void FrameUpdate() => Frames++;

        public void Tick() => Frames--;
    }

    private sealed class Fadeable : Component, IFadeable
    {
        public float Alpha { get; set; } = 1f;

        public int Count { get; private set; }

        public void SetCount(int count) => Count = count;
    }
}
