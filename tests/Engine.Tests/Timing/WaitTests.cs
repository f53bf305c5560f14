/*
 * Checks in which frame each kind of wait completes, which clock it follows and how its failures
 * surface. Frames last 0.125 s and are stepped by hand, so a delay in milliseconds turns into a
 * frame number: 500 ms is frame 4. Tests either inspect the returned task after stepping, or hang
 * code on it through Resume or an async method started with Forget. Exceptions in such forgotten
 * tasks are looked for in the host's error list.
 */
using Rivet.Timing;

namespace Rivet.Tests.Timing;

public class WaitTests
{
    /// <summary>
    /// At scale 0.5 a frame adds only 0.0625 s of game time, so 0.5 s takes 8 frames. At scale 0 a
    /// game-time delay is never due, and done keeps its initial -1 through all 20 frames. The
    /// unscaled rows stay at frame 4.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 4)]
    [InlineData(1f, true, 4)]
    [InlineData(0.5f, false, 8)]
    [InlineData(0.5f, true, 4)]
    [InlineData(0f, false, -1)]
    [InlineData(0f, true, 4)]
    public void A_delay_is_due_after_its_time_in_game_or_real_time(float timeScale, bool unscaled, int dueFrame)
    {
        using var host = EighthSecondFrames.Host();
        Time.TimeScale = timeScale;
        var done = -1L;
        Resume(Wait.Delay(500, unscaled), () => done = Time.FrameCount);

        host.Step(20);

        Assert.Equal(dueFrame, done);
    }

    [Fact]
    public void Awaited_steps_resume_on_the_frame_loop_at_their_frames()
    {
        using var host = EighthSecondFrames.Host();
        var log = new List<string>();
        // Run executes up to its first await inside this call, hence "begin 0" before any step.
        // The 250 ms delay then takes two frames from frame 1, which gives 3.
        Run(log).Forget();

        host.Step(6);

        Assert.Equal(["begin 0", "next frame 1", "delay 3", "until 5"], log);

        static async Task Run(List<string> log)
        {
            log.Add($"begin {Time.FrameCount}");
            await Wait.NextFrame();
            log.Add($"next frame {Time.FrameCount}");
            await Wait.Delay(250);
            log.Add($"delay {Time.FrameCount}");
            await Wait.Until(() => Time.FrameCount >= 5);
            log.Add($"until {Time.FrameCount}");
        }
    }

    [Fact]
    public void Frame_waits_and_conditions_go_on_at_time_scale_0()
    {
        using var host = EighthSecondFrames.Host();
        Time.TimeScale = 0f;
        var frames = Wait.NextFrame();
        var counted = 0;
        var condition = Wait.Until(() => ++counted == 3);

        host.Step(3);

        Assert.True(frames.IsCompletedSuccessfully);
        Assert.True(condition.IsCompletedSuccessfully);
    }

    [Fact]
    public void When_all_completes_with_the_last_of_its_waits()
    {
        using var host = EighthSecondFrames.Host();
        var all = Wait.All(Wait.Delay(250), Wait.DelayUnscaled(500), Wait.NextFrame());

        // The three waits are due in frames 2, 4 and 1, so after frame 3 only the 500 ms one is
        // still open.
        host.Step(3);
        Assert.False(all.IsCompleted);
        host.Step();
        Assert.True(all.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_wait_loop_advances_one_step_per_frame_and_never_spins_inside_a_frame()
    {
        using var host = EighthSecondFrames.Host();
        var rounds = 0;
        // A delay of 0 must still wait for a frame. If it returned a finished task, the loop would
        // never yield and this call would never return.
        Loop().Forget();

        host.Step(5);

        Assert.Equal(5, rounds);

        async Task Loop()
        {
            while (true)
            {
                await Wait.Delay(0);
                rounds++;
            }
        }
    }

    [Fact]
    public void A_started_task_that_throws_is_logged_and_ends_only_itself()
    {
        using var host = EighthSecondFrames.Host();
        var survivor = new List<long>();
        Failing().Forget();
        Surviving().Forget();

        // Failing throws in frame 1. Entries 2 and 3 of the survivor show that the loop still
        // resumes other tasks afterwards.
        host.Step(4);

        Assert.Contains("after the wait", Assert.Single(host.Errors).Message);
        Assert.Equal([1, 2, 3], survivor);

        static async Task Failing()
        {
            await Wait.NextFrame();
            throw new InvalidOperationException("after the wait");
        }

        async Task Surviving()
        {
            for (var i = 0; i < 3; i++)
            {
                await Wait.NextFrame();
                survivor.Add(Time.FrameCount);
            }
        }
    }

    [Fact]
    public void A_condition_that_throws_fails_its_wait()
    {
        using var host = EighthSecondFrames.Host();
        var wait = Wait.Until(() => throw new InvalidOperationException("condition"));
        wait.Forget();

        host.Step();

        Assert.True(wait.IsFaulted);
        Assert.Single(host.Errors);
    }

    [Fact]
    public void A_negative_delay_is_refused()
    {
        // Typing the lambdas as Action selects the synchronous Assert.Throws. A bare lambda
        // returning a Task would bind to the overload for asynchronous code.
        using var host = EighthSecondFrames.Host();
        // Thrown by the call itself, before any task exists.
        Action negative = () => Wait.Delay(-1);
        Action noCondition = () => Wait.Until(null!);
        Assert.Throws<ArgumentOutOfRangeException>(negative);
        Assert.Throws<ArgumentNullException>(noCondition);
    }

    [Fact]
    public void An_end_of_frame_wait_resumes_after_the_late_updates_of_its_own_frame()
    {
        using var host = EighthSecondFrames.Host();
        var order = new List<string>();
        var owner = new Rivet.Objects.GameObject("owner").AddComponent<Rivet.Tests.Objects.Recorder>();
        Timers.OnLateUpdate(owner, () => order.Add($"late {Time.FrameCount}"));
        host.Step();

        // Requested between frames 1 and 2, the wait belongs to frame 2 and must complete there,
        // behind that frame's late update.
        Resume(Wait.EndOfFrame(), () => order.Add($"end {Time.FrameCount}"));
        host.Step();

        Assert.Equal(["late 1", "late 2", "end 2"], order);
    }

    /// <summary>
    /// Runs the callback on the thread that completes the wait, inside the frame. Without
    /// ExecuteSynchronously it would be queued to a scheduler, and Time.FrameCount could be read in
    /// a later frame.
    /// </summary>
    private static void Resume(Task wait, Action then)
        => wait.ContinueWith(_ => then(), TaskContinuationOptions.ExecuteSynchronously);
}
