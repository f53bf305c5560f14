/*
 * Checks timers and late-update callbacks by stepping an engine host by hand and counting what
 * ran. Each test makes its host first, because objects, timers and Time reach the running engine
 * without being handed it. Frames of 0.125 s are exact in binary, so sums of them meet a due time
 * without rounding and a test can name the very frame. The private components at the end serve as
 * timer owners or record calls.
 */
using Rivet.Timing;

namespace Rivet.Tests.Timing;

public class TimerTests
{
    /// <summary>
    /// Eight frames make 1 s, twice the interval, so a second firing would show up in the list. The
    /// single entry 0.5 is the loop time of frame 4, and a timer count of 0 shows that the spent
    /// timer has left the loop.
    /// </summary>
    [Fact]
    public void A_one_shot_timer_fires_once_when_its_time_has_passed()
    {
        using var host = EighthSecondFrames.Host();
        var owner = new GameObject("Noti").AddComponent<Probe>();
        var fired = new List<double>();
        var timer = Timers.Once(owner, 0.5f, () => fired.Add(host.Engine.Loop.Time));

        host.Step(8);

        Assert.Equal([0.5], fired);
        Assert.False(timer.IsRunning);
        Assert.Equal(0, host.Engine.Loop.TimerCount);
    }

    [Fact]
    public void A_timer_started_during_a_frame_counts_from_that_moment()
    {
        using var host = EighthSecondFrames.Host();
        var fired = new List<double>();
        var starter = new GameObject("Level").AddComponent<StartsTimerOnStart>();
        starter.OnFire = () => fired.Add(host.Engine.Loop.Time);

        host.Step(8);

        // Started at 0.125 s (the first frame's start callbacks), due 0.25 s later.
        Assert.Equal([0.375], fired);
    }

    [Fact]
    public void A_one_second_timer_takes_sixty_frames_of_a_sixtieth()
    {
        // This host steps by a sixtieth of a second, which a binary float can't hold exactly, so
        // the test guards against drift: frame 59 must not tick, frame 60 must, and 660 frames in
        // total must give 660 / 60 = 11 ticks.
        using var host = new HeadlessHost();
        var owner = new GameObject("Level").AddComponent<Probe>();
        var ticks = 0;
        Timers.Repeat(owner, 1f, () => ticks++);

        host.Step(59);
        Assert.Equal(0, ticks);
        host.Step();
        Assert.Equal(1, ticks);
        host.Step(600);
        Assert.Equal(11, ticks);
    }

    [Fact]
    public void A_looping_timer_keeps_its_beat_and_catches_up_after_a_long_frame()
    {
        using var host = EighthSecondFrames.Host();
        var owner = new GameObject("Level").AddComponent<Probe>();
        var ticks = 0;
        Timers.Repeat(owner, 0.25f, () => ticks++);

        host.Step(4);
        Assert.Equal(2, ticks);
        // A single frame of 1 s holds four intervals of 0.25 s, so the timer has to tick four
        // times within it: 2 + 4 = 6.
        host.Engine.Step(1f);
        Assert.Equal(6, ticks);
    }

    [Fact]
    public void A_paused_timer_keeps_its_time_left_and_stands_still_at_time_scale_0()
    {
        using var host = EighthSecondFrames.Host();
        var owner = new GameObject("Level").AddComponent<Probe>();
        var ticks = 0;
        var timer = Timers.Once(owner, 0.5f, () => ticks++);
        host.Step(2);

        timer.Pause();
        host.Step(10);
        Assert.Equal(0.25f, timer.Remaining);
        // Two frames used up 0.25 s before the pause. After resuming, time scale 0 still holds the
        // timer, so the other 0.25 s passes only in the last two frames.
        timer.Resume();
        Time.TimeScale = 0f;
        host.Step(10);
        Assert.Equal(0, ticks);
        Time.TimeScale = 1f;
        host.Step(2);

        Assert.Equal(1, ticks);
    }

    [Fact]
    public void A_timer_ends_with_its_owner_and_when_cancelled()
    {
        using var host = EighthSecondFrames.Host();
        var owner = new GameObject("Level").AddComponent<Probe>();
        var ticks = 0;
        var owned = Timers.Repeat(owner, 0.125f, () => ticks++);
        var cancelled = Timers.Repeat(new GameObject("Other").AddComponent<Probe>(), 0.125f, () => ticks += 100);
        // The first frame gives 1 + 100 = 101. The unequal weights would tell which of the two
        // timers ran on if the total moved during the four later frames.
        host.Step();

        cancelled.Cancel();
        EngineObject.Destroy(owner);
        host.Step(4);

        Assert.Equal(101, ticks);
        Assert.False(owned.IsRunning);
        Assert.False(cancelled.IsRunning);
        Assert.Equal(0, host.Engine.Loop.TimerCount);
    }

    [Fact]
    public void A_throwing_timer_is_logged_and_keeps_its_loop()
    {
        using var host = EighthSecondFrames.Host();
        var owner = new GameObject("Level").AddComponent<Probe>();
        var ticks = 0;
        Timers.Repeat(owner, 0.125f, () =>
        {
            ticks++;
            throw new InvalidOperationException("tick");
        });

        // Three ticks and three errors in three frames: the exception is caught per tick, doesn't
        // escape from Step and doesn't end the loop.
        host.Step(3);

        Assert.Equal(3, ticks);
        Assert.Equal(3, host.Errors.Count());
    }

    [Fact]
    public void Bad_intervals_are_refused()
    {
        using var host = EighthSecondFrames.Host();
        var owner = new GameObject("Level").AddComponent<Probe>();
        Assert.Throws<ArgumentOutOfRangeException>(() => Timers.Repeat(owner, 0f, () => { }));
        // NaN is false in any ordering comparison, so a plain "interval <= 0" check would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => Timers.Once(owner, float.NaN, () => { }));
        Assert.Throws<ArgumentNullException>(() => Timers.Once(null!, 1f, () => { }));
    }

    [Fact]
    public void Late_updates_run_after_every_update_until_disposed_or_the_owner_goes()
    {
        using var host = EighthSecondFrames.Host();
        var order = new List<string>();
        var go = new GameObject("Hint");
        var updater = go.AddComponent<CountsFrames>();
        updater.Order = order;
        var owner = go.AddComponent<Probe>();
        var other = new GameObject("Other").AddComponent<Probe>();
        var subscription = Timers.OnLateUpdate(owner, () => order.Add("late"));
        Timers.OnLateUpdate(other, () => order.Add("other late"));

        host.Step();
        Assert.Equal(["update", "late", "other late"], order);

        order.Clear();
        subscription.Dispose();
        EngineObject.Destroy(other);
        host.Step(2);
        Assert.Equal(["update", "update"], order);
    }

    private sealed class Probe : Component;

    private sealed class StartsTimerOnStart : Component
    {
        public Action OnFire { get; set; } = () => { };

        /// <summary>
        /// The lambda reads OnFire when the timer fires. Passing the property's value instead would
        /// fix whatever handler was set at the time of Start.
        /// </summary>
        protected internal override void Start() => Timers.Once(this, 0.25f, () => OnFire());
    }

    private sealed class CountsFrames : Component, IFrameUpdate
    {
        public List<string> Order { get; set; } = new();

        public void FrameUpdate() => Order.Add("update");
    }
}
