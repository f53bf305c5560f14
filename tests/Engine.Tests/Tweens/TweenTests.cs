/*
 * Checks tweens from creation to their end: when they first step, which values they set, which
 * handlers run in which order, and what stops them. A tween is made through a static Tween call,
 * configured by chained setters and then driven by the host's frames, which last 0.125 s unless a
 * test uses the plain host. Making a tween changes nothing yet; the start value is read at the
 * first step. Tweens end by completing, by Kill, or with their target or owner, and these endings
 * differ in the handlers they run. FadeProbe and PlainFadeable supply an alpha to fade, with and
 * without being an engine component.
 */
using Rivet.Tests.Timing;
using Rivet.Tweens;

namespace Rivet.Tests.Tweens;

public class TweenTests
{
    [Fact]
    public void An_int_counter_ignoring_time_scale_runs_through_to_its_end_while_game_time_stands_still()
    {
        using var host = EighthSecondFrames.Host();
        Time.TimeScale = 0f;
        var seen = new List<int>();
        var events = new List<string>();
        var counter = Tween.Value(0, 10, 0.5f, seen.Add).SetUnscaled()
            .OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        var gameTime = Tween.Value(0f, 1f, 0.5f, _ => events.Add("game step"));

        // Four frames are exactly the counter's 0.5 s of real time. It must report once per frame,
        // never go backwards and land on 10, although game time doesn't move.
        host.Step(4);

        Assert.Equal(4, seen.Count);
        Assert.Equal(10, seen[^1]);
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.True(counter.IsComplete);
        // Completion also ends the tween's active life, so the kill handler runs after the
        // complete handler even though nobody called Kill.
        Assert.False(counter.IsActive);
        // The game-time tween took its first step (at zero time) and then stood still.
        Assert.Equal(["game step", "complete", "kill"], events);
        Assert.True(gameTime.IsActive);
        Assert.Equal(0f, gameTime.Elapsed);
    }

    [Fact]
    public void A_tween_takes_its_first_step_in_the_frame_after_it_was_made_and_reads_its_start_then()
    {
        using var host = EighthSecondFrames.Host();
        var probe = new GameObject("Screw").AddComponent<FadeProbe>();
        var fade = Tween.Fade(probe, 0f, 0.5f).SetEase(Ease.Linear);
        probe.Alpha = 0.5f; // changed after the tween was made, before its first step

        host.Step();
        // One of four frames has passed, so a quarter of the way from 0.5 to 0 is done: 0.5 * 0.75
        // = 0.375. A start value read at creation would have been 1 and given 0.75 here.
        Assert.Equal(0.375f, probe.Alpha, 5);
        host.Step(3);
        Assert.Equal(0f, probe.Alpha);
        Assert.True(fade.IsComplete);
    }

    [Fact]
    public void A_zero_length_tween_sets_its_end_at_its_first_step_and_can_chain_the_next()
    {
        using var host = EighthSecondFrames.Host();
        var notice = new GameObject("noti_text").AddComponent<FadeProbe>();
        notice.Alpha = 0.2f;
        // The second fade is made while the first one is completing, in the middle of a frame. It
        // must not step in that same frame, or alpha would already have left 1 when the first
        // assertion reads it.
        Tween.Fade(notice, 1f, 0f).OnComplete(() => Tween.Fade(notice, 0f, 0.5f).SetEase(Ease.Linear));

        host.Step();
        Assert.Equal(1f, notice.Alpha);
        host.Step();
        Assert.Equal(0.75f, notice.Alpha); // the fade made in frame 1 takes its first step in frame 2
        // Frame 2 was the first of the four steps that make up 0.5 s, so frames 3 to 5 bring the
        // fade to 0.
        host.Step(3);
        Assert.Equal(0f, notice.Alpha);
    }

    /// <summary>
    /// The Back eases overshoot on purpose, so the eased value isn't confined to 0..1: InBack dips
    /// below 0, and OutBack mirrors it, 1 + 0.0876975 at the middle. Code that consumes an ease
    /// must not assume that range.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    public void Eases_start_at_0_end_at_1_and_bend_in_between(Ease ease, float atHalf)
    {
        // The ends are compared without tolerance. Tweens rely on this to finish on their target
        // value and not a rounding error beside it.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 5);
    }

    [Fact]
    public void Every_ease_is_continuous_and_exact_at_both_ends()
    {
        // Walks the enum itself, so a newly added ease is covered without touching the test.
        // Sampling just inside each end catches a formula that misses 0 or 1 and only looks right
        // because the end points are handled separately.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 1e-6f), 3);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-6f), 3);
        }
    }

    [Fact]
    public void A_move_ends_exactly_on_the_world_point_under_a_moved_and_scaled_parent()
    {
        using var host = EighthSecondFrames.Host();
        var lockObject = new GameObject("Lock");
        lockObject.Transform.Position = new Vector3(3f, -2f, 0f);
        var board = new GameObject("Board");
        board.Transform.Position = new Vector3(10f, 5f, 0f);
        board.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var key = new GameObject("Key");
        // With worldPositionStays false the key keeps its local position and so starts from the
        // board, not from its old world position.
        key.Transform.SetParent(board.Transform, worldPositionStays: false);
        var completed = false;

        // The end is a world point. Under a board at (10, 5) with scale 2 it corresponds to local
        // (-3.5, -3.5), so writing (3, -2) as a local position would put the key at world (16, 1).
        Tween.Move(key.Transform, lockObject.Transform.Position, 0.5f).OnComplete(() => completed = true);
        host.Step(2);
        Assert.NotEqual(lockObject.Transform.Position, key.Transform.Position);
        host.Step(2);

        Assert.True(completed);
        var reached = key.Transform.Position;
        Assert.Equal(3f, reached.X, 4);
        Assert.Equal(-2f, reached.Y, 4);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_without_touching_it_or_running_handlers()
    {
        using var host = EighthSecondFrames.Host();
        var go = new GameObject("Label");
        var handlers = new List<string>();
        var scale = Tween.Scale(go.Transform, new Vector3(2f), 1f)
            .OnUpdate(() => handlers.Add("update")).OnComplete(() => handlers.Add("complete")).OnKill(() => handlers.Add("kill"));
        host.Step(2);
        // Drops the update entries of the two live frames, so anything found later must have run
        // after the destruction.
        handlers.Clear();
        var before = go.Transform.LocalScale;

        EngineObject.Destroy(go);
        // Ten frames go past the full 1 s duration, so neither a late step nor a late completion
        // could hide. Unlike an explicit Kill, losing the target doesn't run the kill handler
        // either.
        host.Step(10);

        Assert.Equal(before, go.Transform.LocalScale);
        Assert.Empty(handlers);
        Assert.False(scale.IsActive);
        Assert.Equal(0, host.Engine.Tweens.Count);
    }

    [Fact]
    public void A_value_tween_tied_to_an_owner_ends_with_it()
    {
        using var host = EighthSecondFrames.Host();
        var owner = new GameObject("Counter").AddComponent<FadeProbe>();
        var steps = 0;
        // A value tween has no target object of its own, only a callback. SetOwner is what gives
        // it a lifetime to follow; the count must stay at the two steps taken before the owner
        // went.
        var tween = Tween.Value(0f, 1f, 1f, _ => steps++).SetOwner(owner);
        host.Step(2);

        EngineObject.Destroy(owner);
        host.Step(2);

        Assert.Equal(2, steps);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Killing_without_completing_leaves_the_value_where_it_is_and_runs_only_the_kill_handler()
    {
        using var host = EighthSecondFrames.Host();
        var go = new GameObject("Label");
        var handlers = new List<string>();
        var scale = Tween.Scale(go.Transform, new Vector3(3f), 1f).SetEase(Ease.Linear)
            .OnComplete(() => handlers.Add("complete")).OnKill(() => handlers.Add("kill"));
        // Half of the 1 s has passed, so the linear scale stands midway between 1 and 3, at 2.
        host.Step(4);

        scale.Kill();
        // The second call must do nothing: the handler list holds a single "kill".
        scale.Kill();
        host.Step(4);

        Assert.Equal(new Vector3(2f), go.Transform.LocalScale);
        Assert.Equal(["kill"], handlers);
        Assert.False(scale.IsComplete);
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_then_runs_update_complete_and_kill_once()
    {
        using var host = EighthSecondFrames.Host();
        var go = new GameObject("Label");
        var handlers = new List<string>();
        var scale = Tween.Scale(go.Transform, new Vector3(3f), 1f)
            .OnUpdate(() => handlers.Add("update")).OnComplete(() => handlers.Add("complete")).OnKill(() => handlers.Add("kill"));

        // No frame has run yet, so the tween has never stepped. Completing it must still write the
        // end value, and it does so inside the call. The frames stepped afterwards show that no
        // handler runs a second time.
        scale.Kill(complete: true);
        host.Step(4);

        Assert.Equal(new Vector3(3f), go.Transform.LocalScale);
        Assert.Equal(["update", "complete", "kill"], handlers);
        Assert.True(scale.IsComplete);
    }

    [Fact]
    public void Kill_all_kills_a_list_without_completing_and_empties_it()
    {
        using var host = EighthSecondFrames.Host();
        var label = new GameObject("Label");
        var killed = 0;
        var completed = 0;
        var tweens = new List<Tweener>
        {
            Tween.Value(0, 100, 1f, _ => { }).OnKill(() => killed++).OnComplete(() => completed++),
            Tween.Scale(label.Transform, new Vector3(1.1f), 0.5f).OnKill(() => killed++).OnComplete(() => completed++),
        };
        host.Step();

        // Both handlers are counted to tell a plain kill from a completing one. The list is
        // emptied by the call, so a caller can refill the same list for its next run of tweens.
        Tween.KillAll(tweens);
        host.Step(10);

        Assert.Empty(tweens);
        Assert.Equal(2, killed);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void Kill_by_target_stops_the_tweens_of_that_object_only()
    {
        using var host = EighthSecondFrames.Host();
        var a = new GameObject("A");
        var b = new GameObject("B");
        var ofA = Tween.Move(a.Transform, Vector3.One, 1f);
        // A tween made without a target counts as belonging to its owner, so Kill finds it by the
        // same key and reports 2.
        var alsoOfA = Tween.Value(0f, 1f, 1f, _ => { }).SetOwner(a.Transform);
        var ofB = Tween.Move(b.Transform, Vector3.One, 1f);

        Assert.Equal(2, Tween.Kill(a.Transform));
        Assert.False(ofA.IsActive);
        Assert.False(alsoOfA.IsActive);
        Assert.True(ofB.IsActive);

        var graphic = new PlainFadeable(); // not an engine object: found all the same
        var fade = Tween.Fade(graphic, 0f, 1f);
        Assert.Equal(1, Tween.Kill(graphic));
        Assert.False(fade.IsActive);
    }

    private sealed class PlainFadeable : IFadeable
    {
        public float Alpha { get; set; } = 1f;
    }

    [Fact]
    public void A_delayed_call_in_real_time_runs_at_time_scale_0_and_a_killed_one_never_runs()
    {
        using var host = EighthSecondFrames.Host();
        Time.TimeScale = 0f;
        var ran = new List<string>();
        // In real time 1 s is 8 frames. The call killed after frame 4 would have been due within
        // the 8 frames that follow, and the game-time call can't advance at scale 0, so only
        // "kept" remains.
        Tween.DelayedCall(1f, () => ran.Add("kept")).SetUnscaled();
        var coolDown = Tween.DelayedCall(1f, () => ran.Add("killed")).SetUnscaled();
        Tween.DelayedCall(1f, () => ran.Add("game time"));

        host.Step(4);
        coolDown.Kill();
        host.Step(8);

        Assert.Equal(["kept"], ran);
    }

    [Fact]
    public void Completing_a_delayed_call_runs_its_action_before_the_complete_handler()
    {
        using var host = EighthSecondFrames.Host();
        var ran = new List<string>();
        var call = Tween.DelayedCall(5f, () => ran.Add("action")).OnComplete(() => ran.Add("complete"));

        // Nothing is stepped here: the action, due only after 5 s, runs synchronously inside Kill,
        // ahead of the complete handler.
        call.Kill(complete: true);

        Assert.Equal(["action", "complete"], ran);
    }

    [Fact]
    public void A_delay_holds_the_first_step_back()
    {
        using var host = EighthSecondFrames.Host();
        var values = new List<float>();
        Tween.Value(0f, 1f, 0.25f, values.Add).SetEase(Ease.Linear).SetDelay(0.25f);

        // The delay uses up both frames, and the tween then steps with no time left over, which
        // yields the 0. The next two frames are half and all of its 0.25 s, hence 0.5 and 1.
        host.Step(2);
        Assert.Equal([0f], values); // the delay ran out exactly at the end of the second frame
        host.Step(2);
        Assert.Equal([0f, 0.5f, 1f], values);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_punch_swings_around_the_start_scale_dies_away_and_ends_on_it(float elasticity)
    {
        using var host = new HeadlessHost();
        var label = new GameObject("Time");
        var start = new Vector3(1f, 1f, 1f);
        var xs = new List<float>();
        Tween.PunchScale(label.Transform, new Vector3(0.1f), 0.2f, vibrato: 1, elasticity: elasticity)
            .OnUpdate(() => xs.Add(label.Transform.LocalScale.X));

        // The punch takes 0.2 s, or 12 frames of a sixtieth, so 20 frames run well past its end.
        // The scale must be back on the start exactly, not merely near it.
        host.Step(20);

        Assert.Equal(start, label.Transform.LocalScale);
        // The peak must come close to the full punch of 0.1 but not pass it. Elasticity decides
        // the swing back: at 0 the scale never falls below the start, at 1 it does so visibly.
        Assert.True(xs.Max() is > 1.05f and <= 1.1f);
        if (elasticity == 0f) Assert.All(xs, x => Assert.True(x >= 1f));
        else Assert.True(xs.Min() < 0.99f);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_tween_and_the_others_go_on()
    {
        using var host = EighthSecondFrames.Host();
        var values = new List<float>();
        var throwing = Tween.Value(0f, 1f, 0.5f, _ => { }).OnUpdate(() => throw new InvalidOperationException("handler"));
        var failing = Tween.Value(0f, 1f, 0.5f, _ => throw new InvalidOperationException("step"));
        var other = Tween.Value(0f, 1f, 0.5f, values.Add);

        host.Step(4);

        Assert.True(throwing.IsComplete);
        Assert.False(failing.IsActive); // a step that throws would throw every frame: it is killed
        Assert.False(failing.IsComplete);
        Assert.Equal(1f, values[^1]);
        // The throwing update handler fails in each of the four frames, while the failing step is
        // killed after its first: 4 + 1 = 5 errors.
        Assert.Equal(5, host.Errors.Count());
    }

    [Fact]
    public void Bad_arguments_fail_with_a_clear_message()
    {
        using var host = EighthSecondFrames.Host();
        var go = new GameObject("Go");
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.Move(go.Transform, Vector3.One, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.Scale(go.Transform, Vector3.One, float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.PunchScale(go.Transform, Vector3.One, 1f, vibrato: 0));
        // Elasticity 2 lies outside the accepted range, while 0 and 1 are both usable values.
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.PunchScale(go.Transform, Vector3.One, 1f, elasticity: 2f));
        Assert.Throws<ArgumentNullException>(() => Tween.Fade(null!, 0f, 1f));
        Assert.Throws<ArgumentNullException>(() => Tween.DelayedCall(1f, null!));
    }
}
