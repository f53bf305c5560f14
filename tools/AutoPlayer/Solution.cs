namespace AutoPlayer;

/// <summary>The outcome of the search for one level: the winning run, if one was found, and every run tried.</summary>
public sealed record Solution(LevelPick Level, Attempt? Win, IReadOnlyList<Attempt> Runs)
{
    public bool Won => Win is not null;

    public override string ToString()
        => Win is { } win
            ? $"{Level}: won in {win.Moves.Count} moves with {win.TimeLeft} s left, after {Runs.Count} run(s): {string.Join(", ", win.Moves)}"
            : $"{Level}: not won in {Runs.Count} run(s); the last ended: {Runs[^1].Ending}";
}
