/*
 * Fixes the order of work within a frame, how errors in it are contained, and how game time,
 * unscaled time and fixed steps relate. The tests register hooks, timers or components that record
 * when they run, step the host by whole frames and compare the record. Tests that check exact
 * times use EighthSecondFrames, whose frame length adds up without rounding.
 */
using Rivet.Timing;

namespace Rivet.Tests.Timing;

public class FrameLoopTests
{
    [Fact]
    public void One_frame_runs_input_fixed_steps_update_late_update_then_destruction_in_that_order()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        var loop = host.Engine.Loop;
        var go = new GameObject("Piece");
        var piece = go.AddComponent<Ordered>();
        // The component writes to the same list as the hooks, so one sequence shows them all.
        piece.Order = order;
        loop.AddInputHook(() => order.Add("input"));
        loop.AddFixedStepHook(_ => order.Add("fixed"));
        loop.AddUpdateHook(() => order.Add("update hook"));
        loop.AddLateHook(() => order.Add("late hook"));
        Timers.Once(piece, 0f, () => order.Add("timer"));
        Timers.OnLateUpdate(piece, () =>
        {
            order.Add("late update");
            // Destruction is put off to the end of the frame: "destroy" comes after the late hook,
            // although it is asked for before it.
            EngineObject.Destroy(go);
        });
        // Running the continuation synchronously records it at the moment the delay completes;
        // otherwise it could be queued elsewhere and lose its place in the order.
        Wait.Delay(0).ContinueWith(_ => order.Add("delay"), TaskContinuationOptions.ExecuteSynchronously);
        Wait.Until(() =>
        {
            order.Add("until");
            return true;
        });

        host.Step();

        Assert.Equal(
            ["input", "fixed", "start", "delay", "timer", "update hook", "frame update", "until", "late update", "late hook", "destroy"],
            order);
    }

    [Fact]
    public void A_hook_added_while_hooks_run_joins_the_same_pass()
    {
        using var host = new HeadlessHost();
        var loop = host.Engine.Loop;
        var calls = new List<string>();
        var added = false;
        loop.AddUpdateHook(() =>
        {
            calls.Add("first");
            // The flag limits this to one added hook; without it every frame would add another and
            // the expected list would not hold.
            if (added) return;
            added = true;
            loop.AddUpdateHook(() => calls.Add("added"));
        });
        // The inner hooks add nothing themselves, so the pass comes to an end. These two lines
        // check that input and fixed-step hooks can also grow their lists while running.
        loop.AddFixedStepHook(_ => loop.AddFixedStepHook(_ => { }));
        loop.AddInputHook(() => loop.AddInputHook(() => { }));

        host.Step(2);

        Assert.Equal(["first", "added", "first", "added"], calls);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_throwing_hook_or_frame_update_is_logged_and_the_rest_of_the_frame_runs()
    {
        using var host = new HeadlessHost();
        var loop = host.Engine.Loop;
        var ran = new List<string>();
        loop.AddUpdateHook(() => throw new InvalidOperationException("hook"));
        loop.AddUpdateHook(() => ran.Add("second hook"));
        new GameObject("Broken").AddComponent<ThrowsEveryFrame>();
        loop.AddLateHook(() => ran.Add("late"));

        host.Step();

        Assert.Equal(["second hook", "late"], ran);
        // One error for the hook and one for the component: each failure is caught by itself, so
        // the later hooks still run.
        Assert.Equal(2, host.Errors.Count());
    }

    [Fact]
    public void Game_time_follows_the_time_scale_and_unscaled_time_does_not()
    {
        using var host = EighthSecondFrames.Host();
        host.Step(4);
        Time.TimeScale = 0.5f;
        host.Step(4);
        Time.TimeScale = -1f;

        // Four frames at full scale give 0.5 and four at half scale give 0.25, while unscaled time
        // gets 8 * 0.125 = 1.
        Assert.Equal(0.75f, Time.GameTime);
        Assert.Equal(1f, Time.UnscaledTime);
        Assert.Equal(0.0625f, Time.DeltaTime);
        Assert.Equal(0.5f, Time.TimeScale); // refused, with an error line
        Assert.Single(host.Errors);
        Assert.Equal(8, Time.FrameCount);
    }

    [Fact]
    public void A_hold_stops_game_time_its_waits_and_physics_over_any_time_scale_and_the_scale_set_meanwhile_applies_after_it()
    {
        using var host = EighthSecondFrames.Host();
        var steps = 0;
        host.Engine.Loop.AddFixedStepHook(_ => steps++);
        // 500 ms is four frames of 0.125 s; two pass before the hold and the rest must wait until
        // after it.
        var delay = Wait.Delay(500);
        host.Step(2);
        var (gameTime, fixedSteps) = (Time.GameTime, steps);

        Time.HoldGameTime("ad");
        // Holds are kept by name, so a repeated "ad" still needs only one release, and game time
        // resumes once no name is left.
        Time.HoldGameTime("ad");
        Time.HoldGameTime("another");
        Time.TimeScale = 0f;
        Time.TimeScale = 1f;
        host.Step(8);
        Time.ReleaseGameTime("ad");
        host.Step(1);
        Assert.Equal((gameTime, fixedSteps, false, true), (Time.GameTime, steps, delay.IsCompleted, Time.IsGameTimeHeld));
        Assert.Equal(1f, Time.TimeScale);
        // Unscaled time runs on through the hold: 2 + 8 + 1 frames of 0.125 s make 1.375.
        Assert.Equal(1.375f, Time.UnscaledTime);

        Time.ReleaseGameTime("another");
        Time.TimeScale = 0.5f;
        host.Step(4);
        // Four frames at half scale add 0.25 to the 0.25 from before the hold, which just
        // completes the delay of half a second.
        Assert.Equal(gameTime + 0.25f, Time.GameTime);
        Assert.True(delay.IsCompleted);
        Assert.False(Time.IsGameTimeHeld);
    }

    [Fact]
    public void Fixed_steps_follow_game_time_and_a_stall_is_capped()
    {
        using var host = new HeadlessHost();
        var steps = 0;
        host.Engine.Loop.AddFixedStepHook(_ => steps++);

        host.Step(60);
        Assert.Equal(60, steps);
        Time.TimeScale = 0f;
        host.Step(60);
        Assert.Equal(60, steps);
        Time.TimeScale = 1f;
        // One frame of five seconds stands for a stall; it runs no more than MaxFixedStepsPerFrame
        // steps instead of catching up in full.
        host.Engine.Step(5f);
        Assert.Equal(60 + FrameLoop.MaxFixedStepsPerFrame, steps);
    }

    /// <summary>
    /// Start is not called until the first step, so a test can replace Order after AddComponent
    /// without losing an entry.
    /// </summary>
    private sealed class Ordered : Component, IFrameUpdate
    {
        public List<string> Order { get; set; } = new();

        public void FrameUpdate() => Order.Add("frame update");

        protected internal override void Start() => Order.Add("start");

        protected internal override void OnDestroy() => Order.Add("destroy");
    }

    private sealed class ThrowsEveryFrame : Component, IFrameUpdate
    {
        public void FrameUpdate() => throw new InvalidOperationException("frame update");
    }
}
