/*
 * Runs a repeating one-second timer on stepped frames and checks its ticks against the game clock.
 */
using Rivet.Timing;

namespace Rivet.Tests.Objects;

public class SmokeTests
{
    [Fact]
    public void A_scene_runs_five_seconds_of_game_time_without_the_wall_clock()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Ticker");
        var ticker = go.AddComponent<Ticker>();
        // Five seconds are 300 frames of 1/60 s; the fifth tick falls due one frame later, which
        // the extra step supplies.
        host.RunFor(5f);
        Assert.Equal(4, ticker.Ticks); // the timer started on the first frame, 1/60 s in
        host.Step();
        Assert.Equal(5, ticker.Ticks);
        Assert.Equal(5f + 1f / 60f, Time.GameTime, 3);
    }

    private sealed class Ticker : Component
    {
        public int Ticks { get; private set; }

        protected internal override void Start() => Timers.Repeat(this, 1f, () => Ticks++);
    }
}
