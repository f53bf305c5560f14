/*
 * Plays a two-screw level from its description to the win: a pair of taps moves one screw away and
 * leaves the plate on a single hinge, and a second pair frees it, so that it falls out and ends
 * the level.
 */
using Rivet.Physics;

namespace ScrewGame.Tests.Level;

public class LevelSmokeTests
{
    [Fact]
    public void A_plate_on_two_screws_hangs_and_falls_once_both_are_moved_away()
    {
        using var session = PlaySession.Start();
        var text = DescribedLevel.Text("level 1\ntime 120\nplate bar2 blue at 0 0 layer 1\nscrew -0.5 0\nscrew 0.5 0\nhole -3 -3\nhole 3 -3");
        session.OpenLevel(text);

        var board = session.Board();
        Assert.Equal(2, board.Plates[0].Hinges);
        Assert.Equal(RigidbodyType2D.Dynamic, board.Plates[0].BodyType);
        Assert.Equal(1, board.TargetCount);

        session.TapHole(new Vector2(-0.5f, 0f));
        Assert.True(session.Board().ScrewAt(new Vector2(-0.5f, 0f))!.IsLifted);
        session.TapHole(new Vector2(-3f, -3f));
        session.RunFor(1f);
        board = session.Board();
        Assert.True(board.HoleAt(new Vector2(-3f, -3f)).HasScrew);
        Assert.Equal(1, board.Plates[0].Hinges);

        session.TapHole(new Vector2(0.5f, 0f));
        session.TapHole(new Vector2(3f, -3f));
        // The win comes only after the plate has fallen, so the session is stepped until the
        // removal is emitted instead of being read right after the tap.
        session.StepUntilEvent(MyKeys.Event.Game.RemoveTarget, 600);
        Assert.Empty(session.Board().Plates);
        Assert.True(session.Logged(">>>>>>>>>>>>> Win"));
        Assert.Empty(session.Errors);
    }
}
