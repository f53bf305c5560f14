using System.Numerics;
using ScrewGame.PlayKit;

namespace AutoPlayer;

/// <summary>
/// Plays one level once, from a fresh run, through taps on holes: at each step it takes the move of the given
/// rank (the best when none is given), waits for the board to come to rest, and stops at the win, at the end
/// of the countdown, or when there is nothing left worth trying. A level text, when given, is played as that
/// level of the normal track in place of the shipped one. A watcher, when given, looks at the board after every
/// frame the run steps while it waits.
/// </summary>
public sealed class LevelRun(LevelPick level, PlayerSettings settings, string? text = null, Action<PlaySession>? watch = null)
{
    private const float StillDistance = 0.002f;
    private const float StillAngle = 0.2f;

    public Attempt Play(IReadOnlyList<int> choices)
    {
        using var session = PlaySession.Start();
        if (text is null) session.OpenLevel(level.Number, level.Boss, level.EventTrack);
        else session.OpenLevel(text, level.Number);
        return PlayStarted(session, choices);
    }

    /// <summary>Plays the level that has just started in <paramref name="session"/> with the given ranks of
    /// moves, as <see cref="Play"/> does in a fresh run.</summary>
    public Attempt PlayStarted(PlaySession session, IReadOnlyList<int> choices)
    {
        var moves = new List<Move>();
        var taken = new List<int>();
        var offered = new List<int>();
        var frames = 0;
        while (true)
        {
            var board = session.Board();
            if (board.TimeLeft <= 0) return End(false, "the countdown ran out");
            if (board.TargetCount <= 0 && board.Plates.Count == 0) return End(true, "won");
            if (moves.Count >= settings.MaxMoves) return End(false, $"no win in {settings.MaxMoves} moves");
            var ranked = MoveChooser.Rank(board, settings.ScrewsToTry, settings.HolesToTry);
            if (ranked.Count == 0)
            {
                // Plates may still be on their way out of the board.
                if (board.Plates.Any(p => p.Hinges == 0) && Settle(session, ref frames) > 0) continue;
                return End(false, "no screw left to move into a clear hole");
            }
            var rank = taken.Count < choices.Count ? Math.Min(choices[taken.Count], ranked.Count - 1) : 0;
            var move = ranked[rank];
            taken.Add(rank);
            offered.Add(ranked.Count);
            moves.Add(move);
            session.TapHole(move.From);
            // A covered hole is paid away by a video first; the screw waits, lifted, for the hole.
            if (board.HoleAt(move.To).IsCovered && !session.PayCover(move.To)) return End(false, "no video came to pay an ad cover");
            session.TapHole(move.To);
            frames += 2;
            Settle(session, ref frames);
        }

        Attempt End(bool won, string ending) => new(won, moves, taken, offered, session.Board().TimeLeft, frames, ending);
    }

    /// <summary>Steps until no plate moves any more (a falling plate keeps moving until it has left), at least a few
    /// frames and at most the settle limit; answers the frames stepped.</summary>
    private int Settle(PlaySession session, ref int frames)
    {
        var before = Poses(session.Board());
        var stepped = 0;
        while (stepped < settings.MaxSettleFrames)
        {
            session.Step();
            watch?.Invoke(session);
            stepped++;
            var now = Poses(session.Board());
            var still = now.Count == before.Count && now.Zip(before).All(p => Vector2.Distance(p.First.Position, p.Second.Position) < StillDistance
                                                                             && MathF.Abs(p.First.Rotation - p.Second.Rotation) < StillAngle);
            before = now;
            if (still && stepped >= settings.MinSettleFrames) break;
        }
        frames += stepped;
        return stepped;
    }

    private static List<(Vector2 Position, float Rotation)> Poses(BoardState board) => board.Plates.Select(p => (p.Position, p.Rotation)).ToList();
}
