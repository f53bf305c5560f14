/*
 * Plays small described levels through a headless session and checks which tutorial markers are
 * lit. The static SavableTut.StepCurrent counts the player's lifts and put-downs, and a marker is
 * visible while its own step equals that count. The tests open a level, step until ShowTut, then
 * tap holes or remove screws and read the lit steps through Shown. Other tests check where a
 * hint's number is drawn and how far a marker's picture grows and shrinks.
 */
namespace ScrewGame.Tests.Level;

public class TutorialMarkerTests
{
    private static readonly Vector2 Screw = new(0f, 1.5f);
    private static readonly Vector2 Free = new(-2f, -2f);

    /// <summary>The markers of steps 0, 1 and 2 that are shown now, in step order.</summary>
    private static List<int> Shown(PlaySession session)
        => session.Pieces<SavableTut>().Where(m => m._spriteRenderer!.Enabled).Select(m => m.Step).Order().ToList();

    /// <summary>
    /// Even steps here wait for a lift and odd ones for a put-down. Step 2 points at the same screw
    /// as step 0, so the test can put the screw back and lift it again.
    /// </summary>
    private static string Level() => DescribedLevel.Text($"""
        level 1
        time 120
        plate bar2 blue at 0 1 rot 90 layer 1
        screw {Screw.X} {Screw.Y}
        hole {Free.X} {Free.Y}
        hole 2 -2
        tut hand {Screw.X} {Screw.Y} step 0
        tut ring {Free.X} {Free.Y} step 1
        tut ring {Screw.X} {Screw.Y} step 2
        tut ring 2 -2 step 3
        """);

    [Fact]
    public void The_markers_show_one_step_after_another_as_the_player_lifts_and_puts_down()
    {
        using var session = PlaySession.Start();
        // A count left over from an earlier level: unless opening the level sets it back to 0, the
        // marker of step 0 would not light below.
        SavableTut.StepCurrent = 7;
        // Not waiting for the start lets the test catch StartGame itself and look at the markers
        // between it and ShowTut, when none may be lit.
        session.OpenLevel(Level(), waitForStart: false);
        session.StepUntilEvent(MyKeys.Event.Game.StartGame, 600);
        Assert.Empty(Shown(session));

        session.StepUntilEvent(MyKeys.Event.Tutorial.ShowTut, 300);
        Assert.Equal([0], Shown(session));
        session.TapHole(Screw);
        Assert.Equal([1], Shown(session));
        // Put back where it was: a put-down too.
        session.TapHole(Screw);
        Assert.Equal([2], Shown(session));
        session.TapHole(Screw);
        session.TapHole(Free);
        // Lift, put back, lift, put down makes four, one past the last marker, so nothing is lit.
        Assert.Equal(4, SavableTut.StepCurrent);
        Assert.Empty(Shown(session));
    }

    [Fact]
    public void A_blocked_move_and_a_switch_to_another_screw_count_as_the_steps_they_are()
    {
        // The lifted screw is switched for another (one new lift), then blocked by the bar (one put-down).
        using var session = PlaySession.Start();
        var text = DescribedLevel.Text("""
            level 1
            time 120
            plate bar3 blue at 0 0 layer 1
            screw -1 0
            screw 1 0
            hole 0 0
            hole 3 3
            tut ring 3 3 step 3
            """);
        // Only step 3 has a marker, so the steps before it show as an empty list and the count has
        // to be exactly 3 for the ring to light.
        session.OpenLevel(text);
        session.StepUntilEvent(MyKeys.Event.Tutorial.ShowTut, 300);

        session.TapHole(new Vector2(-1f, 0f));
        session.TapHole(new Vector2(1f, 0f));
        Assert.Empty(Shown(session));
        // The count goes 1 for the first lift and 2 for the switch. The hole at 0 0 lies under the
        // bar, so this tap moves no screw and still makes 3.
        session.TapHole(new Vector2(0f, 0f));
        Assert.Equal(3, SavableTut.StepCurrent);
        Assert.Equal([3], Shown(session));
    }

    [Fact]
    public void A_hint_label_shows_its_number_over_its_place()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(DescribedLevel.Text("level 1\ntime 120\nplate bar2 blue at 0 1 rot 90 layer 1\nscrew 0 1.5\nhole -2 -2\nhint -2 -2 12"));

        var hint = session.Pieces<HintItem>().Single();
        Assert.Equal("12", hint.txtHint!.Text);
        Assert.Equal(12, hint.HintId);
        // The badge is placed in the world and its text on a canvas, so both are turned into
        // screen points before they are compared, with less than one unit between them allowed.
        var seen = Rivet.Rendering.Camera.Main!.WorldToScreenPoint(hint.Transform.Position);
        var canvas = hint.txtHint.GetComponentInParent<Rivet.UI.Canvas>()!;
        Assert.True(Vector2.Distance(seen, canvas.WorldToScreen(hint.txtHint.Transform.Position)) < 1f, "the number sits on its badge");
    }

    private static readonly Vector2 First = new(-0.5f, 1f);
    private static readonly Vector2 Second = new(0.5f, 1f);

    /// <summary>Level 1's tutorial: lift the first screw, put it in the left hole, then the second into the right one.</summary>
    private static PlaySession TwoScrewTutorial()
    {
        var session = PlaySession.Start();
        session.OpenLevel(DescribedLevel.Text($"""
            level 1
            time 120
            plate bar2 blue at 0 1 layer 1
            screw {First.X} {First.Y}
            screw {Second.X} {Second.Y}
            hole -2 -2
            hole 2 -2
            tut hand {First.X} {First.Y} step 0
            tut ring -2 -2 step 1
            tut hand {Second.X} {Second.Y} step 2
            tut ring 2 -2 step 3
            """));
        session.StepUntilEvent(MyKeys.Event.Tutorial.ShowTut, 300);
        return session;
    }

    /// <summary>
    /// Calls the removal on the screw directly, without going through the booster's button. The
    /// screw is looked up beneath its hole, so this also relies on a lifted screw staying a child
    /// of the hole it came from.
    /// </summary>
    private static void TakeScrewAt(PlaySession session, Vector2 at) => session.HoleAt(at).GetComponentInChildren<Nail>()!.Remove();

    /// <summary>
    /// Both cases end at step 2. Taken while the hand points at it, the screw takes steps 0 and 1
    /// with it; taken after the lift, when the count is already 1, only the put-down is left to
    /// pass.
    /// </summary>
    [Theory]
    [InlineData("the screw the hand points at", false)]
    [InlineData("the lifted screw, with the ring showing where to put it", true)]
    public void The_tutorial_moves_on_to_the_next_screw_when_the_booster_takes_the_one_it_shows(string taken, bool liftedFirst)
    {
        using var session = TwoScrewTutorial();
        if (liftedFirst) session.TapHole(First);

        TakeScrewAt(session, First);

        Assert.True(Shown(session).SequenceEqual([2]), taken + " leaves the markers of steps " + string.Join(", ", Shown(session)));
    }

    [Fact]
    public void A_later_step_that_points_at_a_screw_the_booster_took_is_passed_with_its_put_down()
    {
        using var session = TwoScrewTutorial();

        // The tutorial is still at step 0, so losing the screw of step 2 changes nothing yet. Once
        // the first screw is down the count reaches 2, finds no screw there, and passes 2 and 3
        // together to end at 4.
        TakeScrewAt(session, Second);
        Assert.Equal([0], Shown(session));
        session.TapHole(First);
        Assert.Equal([1], Shown(session));
        session.TapHole(new Vector2(-2f, -2f));

        Assert.Equal(4, SavableTut.StepCurrent);
        Assert.Empty(Shown(session));
    }

    [Fact]
    public void A_breathing_marker_grows_to_its_full_size_in_a_few_steps_and_back()
    {
        using var session = TwoScrewTutorial();
        // Only the marker of step 0 is lit at this point, which is what lets Single pick out one
        // picture.
        var picture = session.Pieces<MarkerPulse>().Single(p => p.GetComponent<Rivet.Rendering.SpriteRenderer>()!.Enabled);
        var sizes = new List<float>();
        // A whole breath and a little more, a frame at a time.
        var frames = (int)MathF.Ceiling(2f * picture.halfSeconds * 60f) + 10;
        for (var f = 0; f < frames; f++)
        {
            session.Step();
            sizes.Add(picture.Transform.LocalScale.X);
        }

        // Counts the frames on which the size changed. One breath is MarkerPulse.Steps changes up
        // and as many down; the ten extra frames may add up to two more. A size that moved on
        // every frame would give far more.
        var changes = sizes.Zip(sizes.Skip(1)).Count(pair => pair.First != pair.Second);
        Assert.InRange(changes, 2 * MarkerPulse.Steps, 2 * MarkerPulse.Steps + 2);
        Assert.Equal(1f + picture.growth, sizes.Max() / sizes.Min(), 4);
    }
}
