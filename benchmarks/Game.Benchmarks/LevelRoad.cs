using System.Diagnostics;
using System.Globalization;
using AutoPlayer;
using Rivet;
using ScrewGame.Services;
using ScrewGame.Services.Ads;
using ScrewGame.TestKit;
using Vesko.G;

namespace ScrewGame.Benchmarks;

/// <summary>
/// A hundred levels played in a row in one headless run, as a player goes through them: each level's start,
/// the automatic player's win through taps on holes, the win popup's next button. Numbers past the shipped
/// levels load their replay picks. Prints the managed heap after a full collection at levels 10 and 100, the
/// most objects the pool held against the most one level spawned, and the engine time of each level's start
/// (from the next button to "StartGame": the scene switch, the build and the start), which should stay under 30 ms.
/// Run with: dotnet run -c Release --project benchmarks/Game.Benchmarks -- road
/// </summary>
internal static class LevelRoad
{
    private const int Levels = 100;

    public static int Run()
    {
        var settings = new PlayerSettings();
        var shipped = ShippedLevels.Count();
        var wins = Enumerable.Range(1, shipped).ToDictionary(n => n, n => new LevelSolver(n, settings).Solve().Win?.Choices
            ?? throw new InvalidOperationException($"The automatic player cannot win level {n}."));

        using var session = PlaySession.Start();
        OutsideServices.Of(session.Engine).Firebase.RemoteConfig.FailFetches = true;
        session.WaitForStartUp();
        // The event track has no levels here: the road stays on the normal track; and no rating prompt stops it.
        PlayerData.PlayerRemoteData.unlock_event_level = int.MaxValue;
        PlayerData.PlayerRemoteData.rate = 0;
        session.OpenLevel(1);

        var starts = new List<double>();
        long heapAt10 = 0, heapAt100 = 0;
        int recordsAt10 = 0, recordsAt100 = 0;
        var services = OutsideServices.Of(session.Engine);
        var ads = AdStandIns.For(session.Engine);
        // The stand-ins keep every call they were sent, for tests to read: that part of the heap grows by design.
        int ServiceRecords() => services.Firebase.Analytics.Events.Count + services.Firebase.Analytics.Log.Calls.Count + services.AppsFlyer.Log.Calls.Count;
        int largestPool = 0, largestLevel = 0;
        for (var level = 1; level <= Levels; level++)
        {
            var file = level <= shipped ? level : LevelController.ReplayPick(level, shipped);
            largestLevel = Math.Max(largestLevel, session.Engine.Pool.SpawnedCount);
            var attempt = new LevelRun(file, settings).PlayStarted(session, wins[file]);
            if (!attempt.Won) throw new InvalidOperationException($"Level {level} (file {file}) was not won: {attempt.Ending}.");
            // The win's interstitial may cover the screen first; a player taps next once it has closed.
            session.StepUntil(() => PopupManager.IsShowing<WinPop>() && !ads.Player.IsPlaying, 3000, "the win popup");
            session.RunFor(0.5f);
            largestPool = Math.Max(largestPool, session.Engine.Pool.InstanceCount);
            // The session's bus recorder keeps every level's data; the measure is of the game's memory.
            session.Bus.ForgetEmits();
            if (level == 10) (heapAt10, recordsAt10) = (GC.GetTotalMemory(forceFullCollection: true), ServiceRecords());
            if (level == Levels) (heapAt100, recordsAt100) = (GC.GetTotalMemory(forceFullCollection: true), ServiceRecords());
            if (level == Levels) break;

            var next = ScreenSteps.Under<WinPop>(PopupManager.transform).Single(p => p.GameObject.ActiveSelf).btnNext!;
            var started = session.Bus.Count(MyKeys.Event.Game.StartGame);
            var engineTime = Stopwatch.StartNew();
            session.TapUI(next);
            session.StepUntil(() => session.Bus.Count(MyKeys.Event.Game.StartGame) > started, 600, $"the start of level {level + 1}");
            starts.Add(engineTime.Elapsed.TotalMilliseconds);
        }

        starts.Sort();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0} levels: heap after a full collection {1:N0} B at level 10, {2:N0} B at level 100 ({3:+#,0;-#,0;0} B, while the " +
            "service stand-ins' kept records went from {8} to {9}); " +
            "pool held at most {4} objects, the largest level spawned {5}; level start median {6:0.0} ms, slowest {7:0.0} ms.",
            Levels, heapAt10, heapAt100, heapAt100 - heapAt10, largestPool, largestLevel, starts[starts.Count / 2], starts[^1], recordsAt10, recordsAt100));
        return 0;
    }
}
