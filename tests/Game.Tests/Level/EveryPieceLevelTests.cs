using AutoPlayer;
using Lock = Vesko.G.Lock;

namespace ScrewGame.Tests.Level;

public class EveryPieceLevelTests
{
    /// <summary>The shipped level with a magnet, a lock and its key, a bomb and an ad cover.</summary>
    private const int Level = 16;

    [Fact]
    public void The_level_is_won_by_the_automatic_player_and_every_piece_goes_back_to_the_pool_to_come_again_as_new()
    {
        var solution = new LevelSolver(Level).Solve();
        Assert.True(solution.Won, solution.ToString());

        int fresh;
        using (var first = PlaySession.Start())
        {
            first.OpenLevel(Level);
            fresh = first.Engine.Pool.SpawnedCount;
        }
        using var session = PlaySession.Start();
        session.OpenLevel(Level);
        Assert.True(new LevelRun(Level, new PlayerSettings()).PlayStarted(session, solution.Win!.Choices).Won);
        Assert.True(session.Logged(">>>>>>>>>>>>> Win"));

        session.OpenLevel(Level);
        // Nothing of the won level is left over: the pool holds as many pieces as a first start of the level does.
        Assert.Equal(fresh, session.Engine.Pool.SpawnedCount);
        // Pooled again, each piece starts as its template and record make it: shut, unfaded, without old cut-outs.
        var magnet = session.Pieces<Magnet>().Single();
        Assert.Equal(magnet.ownChildren + 1, magnet.Transform.ChildCount);
        Assert.All(session.Pieces<Lock>(), l => Assert.Equal(1f, l.sr!.Color.A));
        Assert.All(session.Board().Holes.Where(h => h.Position.Y == -2f && h.Position.X == 0f), h => Assert.True(h.IsLocked));
        Assert.Single(session.Board().Holes, h => h.IsCovered);
        Assert.Equal(3, session.Board().TargetCount);
        Assert.Empty(session.Errors);
    }
}
