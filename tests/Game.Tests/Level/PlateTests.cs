/*
 * Opens small described levels, taps screws away and reads the board as the simulation runs,
 * following plates from a held body to their removal. Taps come in pairs, the first lifting a
 * screw and the second choosing its new hole, and results of the physics are read only after the
 * session has run on or an event has come. A plate that is counted out emits RemoveTarget, which
 * lowers TargetCount, and reaching zero wins the level.
 */
using Rivet.Physics;

namespace ScrewGame.Tests.Level;

/// <summary>Plates: their depth layer, their hinges, how they swing, fall and are counted out, and bombs.</summary>
public class PlateTests
{
    [Fact]
    public void A_plate_is_kinematic_until_the_start_takes_its_depth_layer_and_its_cut_outs_mask_only_its_own_order()
    {
        using var session = PlaySession.Start();
        // The test does not wait for the start, because the kinematic stage lies between
        // PrepareGame and StartGame and would already be over.
        session.OpenLevel(DescribedLevel.Text("level 1\ntime 120\nplate bar2 blue at 0 0 layer 5\nscrew -0.5 0\nscrew 0.5 0"), waitForStart: false);

        session.StepUntilEvent(MyKeys.Event.Game.PrepareGame);
        var plate = Assert.Single(session.Board().Plates);
        Assert.Equal(RigidbodyType2D.Kinematic, plate.BodyType);
        Assert.Equal("Board_5", plate.Layer);

        session.StepUntilEvent(MyKeys.Event.Game.StartGame);
        Assert.Equal(RigidbodyType2D.Dynamic, session.Board().Plates[0].BodyType);
        var masks = GameObject.FindGameObjectsWithTag(MyKeys.Tags.Board).Single().GetComponentsInChildren<SlotMask>();
        Assert.Equal(2, masks.Count);
        // There is one mask for each of the two screws. For layer 5 a mask runs from back order 4
        // to front order 5, which ties the cut-out to its own plate's order.
        Assert.All(masks, m => Assert.Equal((5, 4), (m.mask!.FrontSortingOrder, m.mask.BackSortingOrder)));
    }

    [Fact]
    public void A_screw_moved_away_leaves_a_plate_held_by_others_where_it_was()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(DescribedLevel.Text("level 1\ntime 120\nplate bar3 blue at 0 0 layer 1\nscrew -1 0\nscrew 0 0\nscrew 1 0\nhole -3 4"));

        session.TapHole(Vector2.Zero);
        session.TapHole(new Vector2(-3f, 4f));
        session.Step();

        var plate = session.Board().Plates.Single();
        // The plate was described at (0, 0), so the length of its position is the distance it has
        // moved.
        Assert.True(plate.Position.Length() < 0.01f, $"the plate jumped to {plate.Position}");
        Assert.Equal(2, plate.Hinges);
    }

    [Fact]
    public void A_plate_left_on_one_screw_swings_down_uncovering_the_hole_it_covered_and_covering_the_one_below_but_where_it_carries_its_cut_out()
    {
        using var session = PlaySession.Start();
        var pivot = new Vector2(-0.5f, 0f);
        var freed = new Vector2(0.5f, 0f);
        var below = new Vector2(-0.5f, -0.6f);
        // The freed screw stands 1 to the right of the pivot. A quarter turn carries its cut-out
        // from (0.5, 0) to (-0.5, -1), whereas the hole at 0.6 below the pivot ends up under solid
        // plate.
        var underCutOut = new Vector2(-0.5f, -1f);
        session.OpenLevel(DescribedLevel.Text($"""
            level 1
            time 120
            plate bar2 blue at 0 0 layer 1
            screw {pivot.X} {pivot.Y}
            screw {freed.X} {freed.Y}
            hole {below.X} {below.Y}
            hole {underCutOut.X} {underCutOut.Y}
            hole -4 4
            screw 4 4
            """));

        session.TapHole(freed);
        session.TapHole(new Vector2(-4f, 4f));
        // Six seconds give the swing time to die down before positions are compared.
        session.RunFor(6f);

        var plate = session.Board().Plates.Single();
        // The hinge keeps the plate's centre 0.5 from the pivot at any angle, so it is the height
        // check that shows the plate hanging: straight down, the centre is at -0.5.
        Assert.InRange(Vector2.Distance(plate.Position, pivot), 0.45f, 0.55f);
        Assert.True(plate.Position.Y < -0.4f, $"the plate hangs at {plate.Position}");
        session.TapHole(new Vector2(4f, 4f));
        session.TapHole(below);
        Assert.False(session.Board().HoleAt(below).HasScrew);
        // The refused screw went back to (4, 4), so it has to be lifted again before the next try.
        session.TapHole(new Vector2(4f, 4f));
        session.TapHole(freed);
        Assert.True(session.Board().HoleAt(freed).HasScrew);
        // The cut-out punched where the freed screw stood has swung round to the hole below the pivot.
        session.TapHole(freed);
        session.TapHole(underCutOut);
        Assert.True(session.Board().HoleAt(underCutOut).HasScrew);
        // The pivot screw is one hinge, and the screw just put through the swung cut-out is the
        // second.
        Assert.Equal(2, session.Board().Plates.Single().Hinges);
    }

    [Fact]
    public void A_plate_that_falls_out_of_the_play_area_is_counted_once_and_the_last_one_wins_the_level()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(DescribedLevel.Text("""
            level 1
            time 120
            plate bar2 blue at 0 0 layer 1
            screw -0.5 0
            screw 0.5 0
            plate bar2 blue at 0 3 layer 1
            screw -0.5 3
            screw 0.5 3
            hole -4 -4
            hole 4 -4
            """));
        Assert.Equal(2, session.Board().TargetCount);

        session.TapHole(new Vector2(-0.5f, 0f));
        session.TapHole(new Vector2(-4f, -4f));
        session.TapHole(new Vector2(0.5f, 0f));
        session.TapHole(new Vector2(4f, -4f));
        session.StepUntilEvent(MyKeys.Event.Game.RemoveTarget, 600);
        // Two more seconds after the first count would bring out a second one for the same plate
        // as it keeps falling.
        session.RunFor(2f);

        Assert.Equal(1, session.Bus.Count(MyKeys.Event.Game.RemoveTarget));
        Assert.Equal(1, session.Board().TargetCount);
        Assert.False(GameFunction.IsLevelWon);
        Assert.All(session.Board().Screws, s => Assert.NotNull(s.Hole));

        // Emitting the event by hand stands for the loss of the second plate, taking TargetCount
        // from 1 to 0, which wins.
        EventBus.Emit(MyKeys.Event.Game.RemoveTarget);
        Assert.True(GameFunction.IsLevelWon);
        Assert.True(session.Logged(">>>>>>>>>>>>> Win"));
        // A surplus event takes the count on to -1, as it is not held at zero, and must not log
        // the win again.
        EventBus.Emit(MyKeys.Event.Game.RemoveTarget);
        Assert.Equal(-1, session.Board().TargetCount);
        Assert.Single(session.Log, e => e.Message == ">>>>>>>>>>>>> Win");
    }

    /// <summary>
    /// Without its right screw the bomb bar swings about (-0.5, 1), and its free end comes down to
    /// about (-0.5, 0), where the other bar lies. On the same layer they collide and both blow up,
    /// so blown is 2 and the level is won; on layer 2 the bar swings past and blown is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    public void A_bomb_plate_swinging_into_a_plate_of_its_own_depth_blows_up_both(int otherLayer, int blown)
    {
        using var session = PlaySession.Start();
        session.OpenLevel(DescribedLevel.Text($"""
            level 1
            time 120
            plate bar2 blue at 0 1 layer 1 bomb 0 0
            screw -0.5 1
            screw 0.5 1
            plate bar2 blue at -1 0 layer {otherLayer}
            screw -1.5 0
            screw -0.5 0
            hole 4 4
            """));
        // Only one plate carries a bomb, yet in the colliding case two booms are expected, one for
        // each plate.
        Assert.Single(session.Board().Plates, p => p.HasBomb);

        session.TapHole(new Vector2(0.5f, 1f));
        session.TapHole(new Vector2(4f, 4f));
        session.RunFor(2f);

        Assert.Equal(blown, session.Log.Count(e => e.Message == ">>> boom"));
        Assert.Equal(blown, session.Bus.Count(MyKeys.Event.Game.RemoveTarget));
        Assert.Equal(2 - blown, session.Board().Plates.Count);
        Assert.Equal(blown == 2, GameFunction.IsLevelWon);
    }

    [Fact]
    public void A_plate_whose_bomb_has_no_size_carries_none()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(DescribedLevel.Text("level 1\ntime 120\nplate bar2 blue at 0 0 layer 1\nscrew -0.5 0\nscrew 0.5 0"));

        Assert.False(session.Board().Plates.Single().HasBomb);
        // Searching the scene as well catches a Bomb object that the plate itself does not report.
        Assert.Null(GameObject.FindFirstObjectByType<Bomb>());
    }
}
