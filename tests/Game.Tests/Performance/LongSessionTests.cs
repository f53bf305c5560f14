using System.Runtime.CompilerServices;
using Xunit.Abstractions;

namespace ScrewGame.Tests.Performance;

/// <summary>A long session stays as light and as quick as its start: a level that is over leaves nothing
/// behind, however many follow it.</summary>
public class LongSessionTests(ITestOutputHelper output)
{
    private const int Levels = 300;
    private const int HeapFrom = 50;
    private const int HeapMidway = 150;
    private const long HeapSlack = 3 * 1024 * 1024;
    private const int MostControllersAlive = 2;

    /// <summary>Levels whose starts are compared at each end of the road: enough that a few slow starts on a
    /// busy machine do not move the median.</summary>
    private const int StartWindow = 50;

    private const double MostStartGrowth = 1.3;

    /// <summary>How many more stretches of starts a slow-looking last one may be measured again over.</summary>
    private const int Rechecks = 2;

    /// <summary>
    /// Three hundred levels in a row, each won by the skip booster and left through the win popup's next button:
    /// the normal track, the event track that opens after its unlock level and back, the boss offers before the
    /// levels with a boss version, the new-skin offers and the rating prompt, and the replays past the last
    /// level. A player's build, so that the engine log keeps nothing. The heap is measured after a full
    /// collection once the session and the stand-ins have let go of what they keep for tests to read; the
    /// level starts (from the next button to "StartGame") in processor time of the test's thread.
    /// </summary>
    [Fact]
    [Trait("Category", "Long")]
    public void Three_hundred_levels_in_a_row_leave_the_heap_the_controllers_and_the_level_start_as_they_were()
    {
        using var session = PlaySession.Start(new PlaySessionOptions { IsDevelopmentBuild = false });
        session.WaitForStartUp();
        PlayerData.PlayerInventory.AddQuantity(ButtonBooster.SkipLevel, Levels + Rechecks * StartWindow, "test");
        session.OpenLevel(1);

        var controllers = new List<WeakReference>();
        var starts = new List<double>();
        var heap = new Dictionary<int, long>();
        var road = new HashSet<string>();
        var played = 0;
        var win = WinTheLevel();
        while (played < Levels)
        {
            if (played is HeapFrom or HeapMidway) heap[played] = HeapAfterFullCollection(session);
            PlayTheNextLevel();
        }
        heap[Levels] = HeapAfterFullCollection(session);
        var alive = controllers.Count(c => c.IsAlive);
        var first = Median(starts.Take(StartWindow));
        var last = Median(starts.TakeLast(StartWindow));
        // A busy machine can slow a stretch of starts, while a slowdown of the game's own stays and grows: a late
        // stretch that looks slow is measured again over the levels after it before it counts.
        for (var recheck = 0; last > MostStartGrowth * first && recheck < Rechecks; recheck++)
        {
            output.WriteLine($"the last {StartWindow} starts took {last:0.0} ms at the median; measured again over the next {StartWindow}");
            for (var i = 0; i < StartWindow; i++) PlayTheNextLevel();
            last = Median(starts.TakeLast(StartWindow));
        }

        var figures = $"heap after a full collection {heap[HeapFrom]:N0} B at level {HeapFrom}, {heap[HeapMidway]:N0} B at {HeapMidway}, " +
                      $"{heap[Levels]:N0} B at {Levels}; level start median ({(ThreadCpuClock.IsThreadTime ? "thread processor time" : "wall clock")}) " +
                      $"{first:0.0} ms over the first {StartWindow}, {last:0.0} ms over the last {StartWindow}; {alive} level controllers alive at level {Levels}";
        output.WriteLine(figures);
        output.WriteLine("the road went through " + string.Join(", ", road.Order()));
        Assert.Superset(new HashSet<string> { "normal track", "event track", "replay", nameof(WinPop), nameof(BossLevelPop), nameof(WinEventPop) }, road);
        Assert.True(heap[Levels] - heap[HeapFrom] <= HeapSlack, $"the heap grew by {heap[Levels] - heap[HeapFrom]:N0} B: {figures}");
        Assert.True(alive <= MostControllersAlive, figures);
        Assert.True(last <= MostStartGrowth * first, $"the level start grew: {figures}");

        WinPop WinTheLevel()
        {
            played++;
            controllers.Add(TrackController());
            road.Add(WhereTheRoadIs());
            session.TapUI(session.Booster(ButtonBooster.SkipLevel));
            var shown = session.WaitForWinPopup();
            road.Add(shown.GetType().Name);
            return shown;
        }

        void PlayTheNextLevel()
        {
            var before = ThreadCpuClock.NowMs;
            session.TapNext(win);
            starts.Add(ThreadCpuClock.NowMs - before);
            win = WinTheLevel();
        }
    }

    /// <summary>Made in a method of its own, so that no local of the test keeps the controller alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference TrackController() => new(LevelController.Instance);

    private static string WhereTheRoadIs()
    {
        var temp = PlayerData.PlayerDataTemp;
        if (temp.levelMode == 1) return "event track";
        return temp.levelCurrent > DLevelData.totalLevelCount ? "replay" : "normal track";
    }

    private static long HeapAfterFullCollection(PlaySession session)
    {
        session.ForgetKeptRecords();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
