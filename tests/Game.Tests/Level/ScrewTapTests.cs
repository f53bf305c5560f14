/*
 * Taps holes and checks that the board agrees with the selection, which the event bus keeps as the
 * data of SelectNail: the Slot of the lifted screw, or nothing. A first tap sets it, and putting
 * back, moving or removing the screw clears it. Started opens the shared level; the skin and
 * removal tests also look at the Nail components and at the static Nail.ListNail, where a removed
 * nail stays until it has faded.
 */
namespace ScrewGame.Tests.Level;

/// <summary>Taps on holes: lifting, putting back, switching the lifted screw, moving it, and locked holes.</summary>
public class ScrewTapTests
{
    private static readonly Vector2 Left = new(-0.5f, 0f);
    private static readonly Vector2 Right = new(0.5f, 0f);
    private static readonly Vector2 Far = new(3f, -4f);
    private static readonly Vector2 Free = new(-3f, -4f);

    /// <summary>A plate on two screws, a screw alone, two free holes far from the plate.</summary>
    private static PlaySession Started()
    {
        // The session is handed over undisposed, so the calling test owns it and must hold it in a
        // using.
        var session = PlaySession.Start();
        session.OpenLevel(DescribedLevel.Text("""
            level 1
            time 120
            plate bar2 blue at 0 0 layer 1
            screw -0.5 0
            screw 0.5 0
            screw 3 3
            hole 3 -4
            hole -3 -4
            """));
        return session;
    }

    [Fact]
    public void The_first_tap_lifts_the_screw_a_second_puts_it_back_hinged_as_before()
    {
        using var session = Started();
        // Opening the level may already have emitted tutorial steps, so the later check counts
        // from here: the two taps must add exactly two.
        var tutorialSteps = session.Bus.Count(MyKeys.Event.Tutorial.ShowTut);

        session.TapHole(Left);
        var lifted = session.Board();
        Assert.True(lifted.ScrewAt(Left)!.IsLifted);
        Assert.True(lifted.HoleAt(Left).IsSelected);
        Assert.Same(session.HoleAt(Left).GetComponent<Slot>(), EventBus.GetData(MyKeys.Event.Game.SelectNail));
        // Lifting alone does not unhinge the plate; its hinge goes only when the screw leaves the
        // hole.
        Assert.Equal(2, lifted.Plates[0].Hinges);

        session.TapHole(Left);
        var back = session.Board();
        Assert.False(back.ScrewAt(Left)!.IsLifted);
        Assert.False(EventBus.HasData(MyKeys.Event.Game.SelectNail));
        // Exactly one joint shows that putting the screw back did not add a second hinge beside
        // the first.
        Assert.Equal(1, back.ScrewAt(Left)!.Joints);
        Assert.Equal(2, back.Plates[0].Hinges);
        Assert.Equal(tutorialSteps + 2, session.Bus.Count(MyKeys.Event.Tutorial.ShowTut));
        Assert.True(session.Logged(">> same"));
    }

    [Fact]
    public void A_tap_on_another_screw_lowers_the_first_without_rehinging_it_and_lifts_the_second()
    {
        using var session = Started();
        session.TapHole(Left);
        // The joint object itself is kept for comparison, because a joint destroyed and made anew
        // would leave the hinge count the same.
        var jointBefore = session.HoleAt(Left).GetComponentInChildren<Nail>()!.lstJoints.Single();

        session.TapHole(Right);

        var board = session.Board();
        Assert.False(board.ScrewAt(Left)!.IsLifted);
        Assert.True(board.ScrewAt(Right)!.IsLifted);
        Assert.Same(jointBefore, session.HoleAt(Left).GetComponentInChildren<Nail>()!.lstJoints.Single());
        Assert.Equal(1, session.Bus.Count(MyKeys.Event.Game.DeSelectNail));
    }

    [Fact]
    public void A_lifted_screw_moves_to_a_far_free_hole_and_the_plate_keeps_its_other_hinge()
    {
        using var session = Started();
        session.TapHole(new Vector2(3f, 3f));
        session.TapHole(Far);

        var board = session.Board();
        Assert.True(board.HoleAt(Far).HasScrew);
        Assert.False(board.HoleAt(new Vector2(3f, 3f)).HasScrew);
        Assert.Equal(Far, board.ScrewAt(Far)!.Hole);
        Assert.False(EventBus.HasData(MyKeys.Event.Game.SelectNail));
        Assert.True(session.Logged(">> Moved"));
        // The moved screw stood alone at (3, 3), so the plate must still have both its hinges.
        Assert.Equal(2, board.Plates[0].Hinges);
    }

    [Fact]
    public void A_tap_on_an_empty_hole_with_nothing_lifted_does_nothing()
    {
        using var session = Started();
        var before = session.Board();

        session.TapHole(Far);

        var after = session.Board();
        Assert.Equal(before.Screws.Select(s => s.Position), after.Screws.Select(s => s.Position));
        Assert.False(EventBus.HasData(MyKeys.Event.Game.SelectNail));
        // A count of zero also rules out a selection that was made and cleared again within the
        // tap.
        Assert.Equal(0, session.Bus.Count(MyKeys.Event.Game.SelectNail));
    }

    [Fact]
    public void A_locked_hole_says_so_and_the_lifted_screw_stays_lifted()
    {
        using var session = Started();
        // The shared level has no lock, so one is put into the hole before the screw is lifted.
        TestPieces.LockIn(session.HoleAt(Far));
        session.TapHole(Left);

        session.TapHole(Far);
        session.Step(2);

        Assert.True(session.Board().ScrewAt(Left)!.IsLifted);
        Assert.True(session.Board().HoleAt(Far).IsLocked);
        Assert.True(session.Logged(">> Locked"));
        // The message is looked for under the persistent scene's root objects, not among the
        // pieces of the level.
        Assert.Contains(session.Engine.Scenes.PersistentScene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Rivet.UI.Label>()),
            label => label.Text == "Locked!!");
    }

    [Fact]
    public void A_selection_left_from_the_level_before_is_gone_when_the_next_level_prepares()
    {
        using var session = Started();
        session.TapHole(Left);

        // Left is still lifted when the next level opens, so a surviving selection would turn the
        // following tap into a move.
        session.OpenLevel(1);
        session.TapHole(Far);

        Assert.False(session.Board().HoleAt(Far).HasScrew);
        Assert.False(EventBus.HasData(MyKeys.Event.Game.SelectNail));
        Assert.All(session.Board().Screws, s => Assert.False(s.IsLifted));
    }

    [Fact]
    public void Every_screw_shows_the_saved_skin_lifted_and_screwed_in()
    {
        // The skin is saved before the session starts, both as the current nail skin and as an
        // inventory item, so the screws are created with it.
        using var session = PlaySession.Start(new PlaySessionOptions { SavedRecords = new Dictionary<string, string>
        {
            ["PlayerSkin"] = "{\"currentSkinNail\":10003}",
            ["PlayerInventory"] = "{\"itemDic\":{\"10003\":1}}",
        } });
        session.OpenLevel(DescribedLevel.Text("level 1\ntime 120\nscrew 0 0"));
        var nail = session.HoleAt(Vector2.Zero).GetComponentInChildren<Nail>()!;

        // The suffix tells the state: 10003_1 is the screwed-in sprite and 10003_2 the lifted one.
        Assert.Equal("10003_1", nail.sprRenderer!.Sprite!.Name);
        session.TapHole(Vector2.Zero);
        Assert.Equal("10003_2", nail.sprRenderer.Sprite!.Name);
    }

    [Fact]
    public void A_screw_skin_chosen_during_a_level_reaches_every_screw_and_a_board_skin_changes_none()
    {
        using var session = Started();
        // Copied to a list of its own, so that the same nails are checked after both skin changes.
        var nails = Nail.ListNail.ToList();

        // 20001 is a board skin, so the nails must keep the sprites of 10001; 10004 is a screw
        // skin and has to reach them.
        PlayerData.PlayerSkin.ChangeSkin(20001);
        session.Step(3);
        Assert.All(nails, n => Assert.Equal("10001_1", n.sprRenderer!.Sprite!.Name));

        PlayerData.PlayerSkin.ChangeSkin(10004);
        session.Step(3);
        // Both stored sprites must change, not just the one on show, or a screw lifted later would
        // still appear in the old skin.
        Assert.All(nails, n => Assert.Equal(("10004_1", "10004_2"), (n.sprNormal!.Name, n.sprSelect!.Name)));
        Assert.All(nails, n => Assert.Equal("10004_1", n.sprRenderer!.Sprite!.Name));
    }

    [Fact]
    public void A_removed_screw_lets_its_plate_go_leaves_its_hole_empty_at_once_and_is_gone_after_its_fade()
    {
        using var session = Started();
        var nail = session.HoleAt(Right).GetComponentInChildren<Nail>()!;
        var count = Nail.ListNail.Count;

        nail.Remove();
        session.Step();

        Assert.False(session.Board().HoleAt(Right).HasScrew);
        Assert.Equal(1, session.Board().Plates[0].Hinges);
        // The hole and the hinge are given up within one step, but the nail stays listed while it
        // fades, and 0.8 seconds later it must be gone.
        Assert.Equal(count, Nail.ListNail.Count);
        session.RunFor(0.8f);
        Assert.Equal(count - 1, Nail.ListNail.Count);
        Assert.DoesNotContain(nail, Nail.ListNail);
    }

    /// <summary>Taps that used to reach the lifted screw after the booster took it: a free hole (it moved there,
    /// fading) and its own hole (it was "put back" and hinged the plate again while it fell).</summary>
    public static TheoryData<string, float, float> TapsAfterTheLiftedScrewIsTaken => new()
    {
        { "a free hole", Far.X, Far.Y },
        { "the hole it stood in", Right.X, Right.Y },
    };

    [Theory]
    [MemberData(nameof(TapsAfterTheLiftedScrewIsTaken))]
    public void A_lifted_screw_the_booster_takes_can_be_neither_put_down_nor_moved_and_the_selection_goes_with_it(string tapped, float x, float y)
    {
        using var session = Started();
        session.TapHole(Right);
        var nail = session.HoleAt(Right).GetComponentInChildren<Nail>()!;

        nail.Remove();
        // Checked with no step in between, as Remove itself has to clear the selection before
        // another tap can arrive.
        Assert.False(EventBus.HasData(MyKeys.Event.Game.SelectNail));
        session.TapHole(new Vector2(x, y));
        session.Step(2);

        Assert.False(session.Logged(">> Moved"), tapped);
        Assert.False(session.Logged(">> same"), tapped);
        Assert.False(session.Board().HoleAt(Far).HasScrew, tapped);
        Assert.Empty(nail.lstJoints);
        // Putting the nail back would have hinged the plate a second time and given 2 here.
        Assert.Equal(1, session.Board().Plates[0].Hinges);
        session.StepUntil(() => !Nail.ListNail.Contains(nail), 120, "the taken screw to fade away");
        // The same tap is repeated once the nail has left the list, to show that nothing still
        // refers to it.
        session.TapHole(new Vector2(x, y));
        Assert.Empty(session.Errors);
    }
}
