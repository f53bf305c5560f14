namespace AutoPlayer;

/// <summary>
/// How hard a level is, read from the automatic player's win: the moves of the win, the dead ends it ran into
/// before it (runs that ended without a win) and the share of the time limit the win used.
/// </summary>
public sealed record Difficulty(int Moves, int DeadEnds, float TimeShare)
{
    /// <summary>A dead end costs a player a restart, so it weighs as two moves; a level that leaves no time to
    /// spare asks for a plan, so the share of the time used adds up to ten.</summary>
    public float Measure => Effort + 10f * TimeShare;

    /// <summary>The part of the measure the board alone decides: moves and dead ends.</summary>
    public int Effort => Moves + 2 * DeadEnds;

    /// <summary>The difficulty of <paramref name="solution"/>'s win of a level whose limit is <paramref name="timeLimit"/> seconds.</summary>
    public static Difficulty Of(Solution solution, int timeLimit)
    {
        var win = solution.Win ?? throw new ArgumentException($"{solution.Level} was not won, so it has no difficulty.", nameof(solution));
        return new Difficulty(win.Moves.Count, solution.Runs.Count - 1, (float)(timeLimit - win.TimeLeft) / timeLimit);
    }

    /// <summary>The seconds of game time the win took.</summary>
    public static int SecondsUsed(Solution solution, int timeLimit) => timeLimit - (solution.Win?.TimeLeft ?? 0);
}
