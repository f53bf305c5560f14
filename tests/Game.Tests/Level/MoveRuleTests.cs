/*
 * Tries to move a spare screw, which holds nothing, into holes covered in different ways, and
 * reads both the outcome and the logged counts. Level adds the spare screw at (3, 4) and an empty
 * hole at (-3, 4) to the pieces a test describes. Cut-outs come from screws, so a test that needs
 * an empty hole under a cut-out first moves the screw standing there to Parking and only then
 * calls MoveSpareTo. The two logged numbers are the plates over the target and the cut-outs there,
 * not counting the hole's own.
 */
namespace ScrewGame.Tests.Level;

/// <summary>Where a lifted screw may go: only into a hole that every plate over it has a cut-out at.</summary>
public class MoveRuleTests
{
    private static readonly Vector2 Spare = new(3f, 4f);
    private static readonly Vector2 Parking = new(-3f, 4f);

    /// <summary>Lifts the spare screw, taps <paramref name="target"/>, and tells whether the screw got there.</summary>
    private static bool MoveSpareTo(PlaySession session, Vector2 target)
    {
        // Nothing else may be lifted at this point, and Spare must hold its screw; otherwise the
        // first tap would not be a plain lift.
        session.TapHole(Spare);
        session.TapHole(target);
        // Both halves are needed, since a target that already held a screw would satisfy the first
        // one alone.
        var moved = session.Board().HoleAt(target).HasScrew && !session.Board().HoleAt(Spare).HasScrew;
        // The selection has to be cleared whether the screw moved or was refused and went back.
        Assert.False(Rivet.EventBus.HasData(MyKeys.Event.Game.SelectNail));
        return moved;
    }

    /// <summary>The level: the spare screw, the parking hole and <paramref name="pieces"/>, description lines.</summary>
    private static string Level(string pieces) => DescribedLevel.Text($"level 1\ntime 120\nscrew {Spare.X} {Spare.Y}\nhole {Parking.X} {Parking.Y}\n{pieces}");

    [Fact]
    public void A_hole_on_no_plate_takes_the_screw()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(Level("hole 0 -4"));

        Assert.True(MoveSpareTo(session, new Vector2(0f, -4f)));
        Assert.True(session.Logged(">> non block 0 0"));
    }

    [Fact]
    public void A_hole_under_a_plate_without_a_cut_out_there_is_blocked_and_the_screw_goes_back()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(Level("plate bar3 blue at 0 0 layer 1\nscrew -1 0\nscrew 1 0\nhole 0 0"));

        Assert.False(MoveSpareTo(session, Vector2.Zero));
        Assert.True(session.Logged(">> block 1 0"));
        Assert.False(session.Board().ScrewAt(Spare)!.IsLifted);
    }

    [Fact]
    public void A_hole_under_a_plate_with_its_cut_out_takes_the_screw_and_hinges_the_plate_at_once()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(Level("plate bar3 blue at 0 0 layer 1\nscrew -1 0\nscrew 0 0\nscrew 1 0"));
        // Parking the middle screw empties its hole but leaves the cut-out it punched, taking the
        // plate from three hinges to two. The spare screw then makes it three again.
        session.TapHole(Vector2.Zero);
        session.TapHole(Parking);
        Assert.Equal(2, session.Board().Plates[0].Hinges);

        Assert.True(MoveSpareTo(session, Vector2.Zero));
        Assert.True(session.Logged(">> non block 1 1"));
        Assert.Equal(3, session.Board().Plates[0].Hinges);
    }

    [Fact]
    public void A_screw_through_two_stacked_plates_punches_both_and_its_hole_stays_free_for_moves()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(Level("""
            plate bar3 blue at 0 0 layer 1
            plate bar3 blue at 0 0 rot 90 layer 2
            screw -1 0
            screw 1 0
            screw 0 -1
            screw 0 1
            screw 0 0
            """));
        // The centre screw pierces both bars, so each has its two end cut-outs and a shared one at
        // (0, 0).
        Assert.All(session.Board().Plates, p => Assert.Equal(3, p.CutOuts));
        session.TapHole(Vector2.Zero);
        session.TapHole(Parking);

        Assert.True(MoveSpareTo(session, Vector2.Zero));
        Assert.True(session.Logged(">> non block 2 2"));
    }

    [Fact]
    public void A_magnets_cut_out_alone_blocks_while_a_magnet_without_one_does_not()
    {
        using var session = PlaySession.Start();
        // The magnet is registered before the level opens, because the level's records refer to it
        // by MagnetKey.
        TestPieces.RegisterMagnet(session);
        // One magnet lies over a screw and so gets a cut-out at (0, 0); the other lies over the
        // empty hole at (0, -3) and gets none.
        session.OpenLevel(LevelRecords.Read(Level("screw 0 0\nhole 0 -3"))
            .Magnet(TestPieces.MagnetKey, 0f, 0f).Magnet(TestPieces.MagnetKey, 0f, -3f).Text());
        session.TapHole(Vector2.Zero);
        session.TapHole(Parking);

        Assert.False(MoveSpareTo(session, Vector2.Zero));
        Assert.True(session.Logged(">> block 0 1"));
        // This second try relies on the refused screw having gone back to Spare.
        Assert.True(MoveSpareTo(session, new Vector2(0f, -3f)));
    }

    [Fact]
    public void A_magnets_cut_out_does_not_open_a_plate_that_has_none_of_its_own_there()
    {
        using var session = PlaySession.Start();
        TestPieces.RegisterMagnet(session);
        var underPlate = new Vector2(0f, -2f);
        session.OpenLevel(LevelRecords.Read(Level($"screw -3 0\nplate bar3 blue at 0 -2 layer 1\nscrew -1 -2\nscrew 1 -2\nhole {underPlate.X} {underPlate.Y}"))
            .Magnet(TestPieces.MagnetKey, -3f, 0f).Text());
        // Parking this screw takes away the magnet's only hinge, so it can be placed elsewhere
        // with its cut-out.
        session.TapHole(new Vector2(-3f, 0f));
        session.TapHole(Parking);
        // The magnet carries its cut-out over the hole under the plate: one plate, one cut-out besides the hole's own.
        var magnet = GameObject.FindGameObjectsWithTag(MyKeys.Tags.Magnet).Single();
        magnet.Transform.Position = new Vector3(underPlate, 0f);
        // A step runs after the transform is set, so that the tap meets the magnet at its new
        // place.
        session.Step();

        Assert.False(MoveSpareTo(session, underPlate));
        // The totals match, one plate and one cut-out, yet the move is blocked: comparing the two
        // numbers is not enough, the cut-out must belong to the plate.
        Assert.True(session.Logged(">> block 1 1"));
    }
}
