using System.Diagnostics;
using System.Globalization;
using AutoPlayer;
using ScrewGame.PlayKit;
using Vesko.G;

namespace ScrewGame.Benchmarks;

/// <summary>
/// Levels played in a row in one headless run, as a player goes through them: each level's start, the automatic
/// player's win through taps on holes, the popups after it (the boss offer before a level with a boss version,
/// the new-skin offers, the rating prompt) and the win popup's next button, from the normal track into the event
/// track and back, and on past the last level into the replays. Prints the managed heap after a full collection
/// at levels 10, 50 and the last (once the session and the stand-ins have let go of what they keep for tests),
/// the most objects the pool held against the most one level spawned, and the engine time of each level's start
/// (from the next button to "StartGame": the scene switch, the build and the start): its min and median.
/// Run with: dotnet run -c Release --project benchmarks/Game.Benchmarks -- road [levels ...] (100 by default;
/// several counts run one after another, each in a fresh run).
/// </summary>
internal static class LevelRoad
{
    private const int DefaultLevels = 100;
    private static readonly int[] HeapAt = [10, 50];

    public static int Run(IReadOnlyList<string> counts)
    {
        var levels = counts.Count == 0 ? [DefaultLevels] : counts.Select(c => int.Parse(c, CultureInfo.InvariantCulture)).ToList();
        if (levels.Any(n => n < 1)) throw new ArgumentException("A level count is 1 or more.");
        // Each search runs in a fresh run of its own, so every win is found before the road starts.
        var wins = SolveEveryShippedLevel();
        foreach (var count in levels) Console.WriteLine(Drive(count, wins));
        return 0;
    }

    private static Dictionary<LevelPick, IReadOnlyList<int>> SolveEveryShippedLevel()
    {
        var settings = new PlayerSettings();
        return ShippedLevels.All().Where(pick => !pick.Boss).ToDictionary(pick => pick, pick => new LevelSolver(pick, settings).Solve().Win?.Choices
            ?? throw new InvalidOperationException($"The automatic player cannot win {pick}."));
    }

    private static string Drive(int levels, Dictionary<LevelPick, IReadOnlyList<int>> wins)
    {
        var settings = new PlayerSettings();
        using var session = PlaySession.Start();
        session.WaitForStartUp();
        session.OpenLevel(1);

        var starts = new List<double>();
        var heap = new SortedDictionary<int, long>();
        int largestPool = 0, largestLevel = 0;
        for (var played = 1; ; played++)
        {
            var pick = FileBeingPlayed();
            largestLevel = Math.Max(largestLevel, session.Engine.Pool.SpawnedCount);
            var attempt = new LevelRun(pick, settings).PlayStarted(session, wins[pick]);
            if (!attempt.Won) throw new InvalidOperationException($"Level {played} ({pick}) was not won: {attempt.Ending}.");
            var win = session.WaitForWinPopup();
            largestPool = Math.Max(largestPool, session.Engine.Pool.InstanceCount);
            if (HeapAt.Contains(played) || played == levels)
            {
                session.ForgetKeptRecords();
                heap[played] = GC.GetTotalMemory(forceFullCollection: true);
            }
            if (played == levels) break;

            var engineTime = Stopwatch.StartNew();
            session.TapNext(win);
            starts.Add(engineTime.Elapsed.TotalMilliseconds);
        }

        starts.Sort();
        var median = starts.Count == 0 ? 0 : starts[starts.Count / 2];
        var min = starts.Count == 0 ? 0 : starts[0];
        return string.Format(CultureInfo.InvariantCulture,
            "{0} levels: heap after a full collection {1}; pool held at most {2} objects, the largest level spawned {3}; " +
            "level start min {4:0.0} ms, median {5:0.0} ms, slowest {6:0.0} ms.",
            levels, string.Join(", ", heap.Select(h => string.Format(CultureInfo.InvariantCulture, "{0:N0} B at level {1}", h.Value, h.Key))),
            largestPool, largestLevel, min, median, starts.Count == 0 ? 0 : starts[^1]);
    }

    /// <summary>The shipped level file the level now started has loaded (a number past its track's last level
    /// loads that track's replay pick).</summary>
    private static LevelPick FileBeingPlayed()
        => new(LevelController.Instance!.levelTest, EventTrack: PlayerData.PlayerDataTemp.levelMode == 1);
}
