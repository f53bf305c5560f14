using ScrewGame.PlayKit;

namespace AutoPlayer;

/// <summary>
/// Searches for a win of one level: the first run takes the best-ranked move at every step; after a run that
/// does not win, the next one replays the same choices up to the latest step that still has an untried move,
/// takes that move and goes on from there with the best ones. Runs are deterministic, so a replayed prefix
/// brings the board back exactly as it was. A level text, when given, stands in for the shipped level; a watcher,
/// when given, looks at the board of every run (<see cref="LevelRun"/>).
/// </summary>
public sealed class LevelSolver(LevelPick level, PlayerSettings? settings = null, string? text = null, Action<PlaySession>? watch = null)
{
    private readonly PlayerSettings _settings = settings ?? new PlayerSettings();

    public Solution Solve()
    {
        var run = new LevelRun(level, _settings, text, watch);
        var choices = new List<int>();
        var runs = new List<Attempt>();
        while (runs.Count < _settings.MaxRuns)
        {
            var attempt = run.Play(choices);
            runs.Add(attempt);
            if (attempt.Won) return new Solution(level, attempt, runs);
            var step = attempt.Choices.Count - 1;
            while (step >= 0 && attempt.Choices[step] + 1 >= attempt.Offered[step]) step--;
            if (step < 0) break;
            choices = [.. attempt.Choices.Take(step), attempt.Choices[step] + 1];
        }
        return new Solution(level, null, runs);
    }
}
