/*
 * Drops a bar through a key and checks that holes locked in exactly the key's colour open, while
 * one whose tint is 0.001 off stays shut. Both tests open the text built by Level, and moving the
 * screw from (0, 1.5) to (0, 4) sets the chain going. Opening takes time after the UnlockKey
 * event, so the holes are read only once the session has run on.
 */
using Lock = Vesko.G.Lock;

namespace ScrewGame.Tests.Level;

public class LockAndKeyTests
{
    private static readonly Vector2 LeftLock = new(-2f, -2f);
    private static readonly Vector2 RightLock = new(2f, -2f);
    private static readonly Vector2 NearlyRed = new(0f, -3f);

    /// <summary>A bar hanging from one screw above a red key; two holes locked red, one locked in a red 0.001 off
    /// in one channel (a tint no description names). Moving the screw up drops the bar through the key.</summary>
    private static string Level(float offR, float offA)
    {
        var level = LevelRecords.Read(DescribedLevel.Text("""
            level 1
            time 120
            plate bar2 blue at 0 1 rot 90 layer 1
            screw 0 1.5
            hole 0 4
            hole 3 4
            hole -2 -2
            hole 2 -2
            hole 0 -3
            lock -2 -2 red
            lock 2 -2 red
            key 0 -5 red
            """));
        // The tint is read back from the key's own record, so the third lock differs from it by
        // the offsets alone: an offA of 0.001 lowers alpha by that much and leaves the other
        // channels equal.
        var red = ((SavedSprite)level.Records.Single(r => r.Key == BoardPieces.Key.Key).Record).color;
        return level.Lock(NearlyRed.X, NearlyRed.Y, red with { R = red.R + offR, A = red.A - offA }).Text();
    }

    [Theory]
    [InlineData(0.001f, 0f)]
    [InlineData(0f, 0.001f)]
    public void A_falling_plate_sets_off_the_key_which_opens_both_locks_of_its_colour_and_not_a_nearly_equal_one(float offR, float offA)
    {
        using var session = PlaySession.Start();
        session.OpenLevel(Level(offR, offA));
        var board = session.Board();
        Assert.True(board.HoleAt(LeftLock).IsLocked && board.HoleAt(RightLock).IsLocked && board.HoleAt(NearlyRed).IsLocked);

        // The bar stands upright around (0, 1) with its only screw near its top, so putting that
        // screw at (0, 4) leaves no hinge and the bar falls towards the key at (0, -5).
        session.TapHole(new Vector2(0f, 1.5f));
        session.TapHole(new Vector2(0f, 4f));
        session.StepUntilEvent(MyKeys.Event.Game.UnlockKey, 300);
        // Fetched at the step of the event, while the key is still among the pieces; the checks
        // further down expect it gone.
        var key = session.Pieces<Key>().Single();
        Assert.Same(key, session.Bus.Emits.First(e => e.Name == MyKeys.Event.Game.UnlockKey).Data);
        session.RunFor(Lock.OpenSeconds + 0.1f);

        board = session.Board();
        Assert.False(board.HoleAt(LeftLock).IsLocked);
        Assert.False(board.HoleAt(RightLock).IsLocked);
        Assert.True(board.HoleAt(NearlyRed).IsLocked);
        Assert.Empty(session.Pieces<Key>());
        Assert.False(ObjectPoolHas(key.GameObject));
        // The opened locks fade while they fall, off their holes but still among the level's pieces.
        session.RunFor(Lock.OpenSeconds);
        // Both red locks began at height -2, so LeftLock.Y is the mark to have fallen below for
        // either of them.
        var opened = session.Pieces<Lock>().Where(l => l.sr!.Color.A < 0.01f).ToList();
        Assert.Equal(2, opened.Count);
        Assert.All(opened, l => Assert.True(l.Transform.Position.Y < LeftLock.Y));
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void A_locked_hole_says_so_and_keeps_a_lifted_screw_lifted_until_its_lock_opens()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(Level(0.001f, 0f));

        session.TapHole(new Vector2(0f, 1.5f));
        session.TapHole(LeftLock);
        Assert.True(session.Logged(">> Locked"));
        Assert.True(session.Board().ScrewAt(new Vector2(0f, 1.5f))!.IsLifted);

        // The screw is still lifted after the refusal, so this single tap sets it down. Once the
        // lock is open, it takes two taps again: one to lift it from (0, 4), one to place it.
        session.TapHole(new Vector2(0f, 4f));
        session.StepUntilEvent(MyKeys.Event.Game.UnlockKey, 300);
        session.StepUntil(() => !session.Board().HoleAt(LeftLock).IsLocked, 120, "the red lock to open");
        session.TapHole(new Vector2(0f, 4f));
        session.TapHole(LeftLock);
        Assert.True(session.Board().HoleAt(LeftLock).HasScrew);
    }

    private static bool ObjectPoolHas(GameObject piece) => Rivet.ObjectPool.IsSpawned(piece);
}
