using System.Runtime.CompilerServices;
using ScrewGame.Content;

namespace ScrewGame.Tests.Performance;

/// <summary>A switch must leave nothing of the old scene reachable: not its objects, not its components,
/// not the scene itself; and the engine's own holdings stay as they were however often the game switches.
/// What is measured is these references and counts, never the process's heap, which other work moves.</summary>
public class SceneSwitchMemoryTests
{
    private static readonly string Chooser = MyKeys.Scene.SelectLevel;
    private const string LoadingScreen = GameContent.FirstScene;
    private const int Trips = 20;

    // A bare host rather than a play session: the session's bus recorder keeps every emit, which would count here.
    /// <summary>A player's build: its engine log is off, so the log lines that the ad requests of every visit to
    /// the chooser write in a development build (kept up to the log's capacity) are not mistaken for growth.
    /// Without the cold-start ad, which would hold game time and with it the loading actions' waits.</summary>
    private static HeadlessHost StartedGame()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { IsDevelopmentBuild = false });
        AppOpenAdManager.showFirstOpen = true;
        GameContent.Start(host.Engine);
        host.StepUntil(() => ResourceController.initState == ResourceController.InitState.Done, what: "The start-up gate");
        return host;
    }

    /// <summary>A started game showing <paramref name="scene"/>. The test reads no scene itself: a debug build
    /// would keep what it read alive until the test ends.</summary>
    private static HeadlessHost StartedGameIn(string scene)
    {
        var host = StartedGame();
        if (host.Engine.Scenes.ActiveScene.Name != scene) Switch(host, scene);
        return host;
    }

    private static void Switch(HeadlessHost host, string scene)
    {
        var switching = SceneSwitcher.SwitchSceneOnly(scene);
        host.StepUntil(() => switching.IsCompleted, 10, $"The switch to {scene}");
        Assert.True(switching.IsCompletedSuccessfully, $"the switch to {scene} failed");
        Assert.Equal(scene, host.Engine.Scenes.ActiveScene.Name);
    }

    /// <summary>Weak references to the active scene and to every object and component in it. Made in a method
    /// of its own so that no local of the test keeps any of them alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string What, WeakReference Reference)> TrackActiveScene(HeadlessHost host)
    {
        var scene = host.Engine.Scenes.ActiveScene;
        var tracked = new List<(string, WeakReference)> { ($"the scene {scene.Name}", new WeakReference(scene)) };
        var components = new List<Component>();
        foreach (var root in scene.RootObjects) root.GetComponentsInChildren(components, includeInactive: true);
        foreach (var component in components)
        {
            tracked.Add(($"{component.GetType().Name} on {component.GameObject.Name}", new WeakReference(component)));
            tracked.Add(($"the object {component.GameObject.Name}", new WeakReference(component.GameObject)));
        }
        return tracked;
    }

    private static void CollectEverything()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [Theory]
    [InlineData("Loading", "SelectLevel")]
    [InlineData("SelectLevel", "Loading")]
    [InlineData("SelectLevel", "SelectLevel")]
    public void After_a_switch_nothing_of_the_old_scene_stays_reachable(string from, string to)
    {
        using var host = StartedGameIn(from);
        // Some frames in, so the old scene's tweens, waits and listeners are running when it goes.
        host.Step(30);
        var tracked = TrackActiveScene(host);
        Assert.True(tracked.Count > 2, "the scene has objects to track");

        Switch(host, to);
        // Tweens whose owner went with the scene are dropped at the next tween step; the game's next
        // collection (at the next switch) always comes after it.
        host.Step();
        CollectEverything();

        var kept = tracked.Where(t => t.Reference.IsAlive).Select(t => t.What).ToList();
        Assert.True(kept.Count == 0, "Kept alive after the switch: " + string.Join(", ", kept));
    }

    [Fact]
    public void Switching_back_and_forth_leaves_every_old_scene_collectable_and_the_engine_holding_no_more()
    {
        using var host = StartedGame();
        // The first trips fill what lives for the whole run (loaded assets, pooled effects).
        for (var i = 0; i < 3; i++) RoundTrip(host, tracked: null);
        OutwaitTheLoadingActions(host);
        var before = EngineHoldings(host);

        var tracked = new List<(string What, WeakReference Reference)>();
        for (var i = 0; i < Trips; i++) RoundTrip(host, tracked);
        OutwaitTheLoadingActions(host);
        var after = EngineHoldings(host);
        CollectEverything();

        var kept = tracked.Where(t => t.Reference.IsAlive).Select(t => t.What).Distinct().ToList();
        Assert.True(kept.Count == 0, $"Kept alive after {Trips} round trips: " + string.Join(", ", kept));
        var grown = before.Keys.Where(what => after[what] > before[what]).Select(what => $"{what} {before[what]} -> {after[what]}").ToList();
        Assert.True(grown.Count == 0, $"The engine holds more after {Trips} round trips: " + string.Join(", ", grown));
    }

    /// <summary>What the engine holds for the whole run and would grow if a switch left something behind:
    /// loaded catalogue entries, spawned and idle pooled objects, tweens, timers and pending waits.</summary>
    private static Dictionary<string, int> EngineHoldings(HeadlessHost host)
    {
        var engine = host.Engine;
        return new Dictionary<string, int>
        {
            ["loaded assets"] = engine.Assets.Keys.Count(engine.Assets.IsLoaded),
            ["spawned objects"] = engine.Pool.SpawnedCount,
            ["idle pooled objects"] = engine.Pool.FreeCount(),
            ["tweens"] = engine.Tweens.Count,
            ["timers"] = engine.Loop.TimerCount,
            ["pending waits"] = engine.Loop.PendingWaitCount,
        };
    }

    /// <summary>Each visit to the loading screen queues its loading action, which holds a few hundred bytes
    /// (and nothing of the scene) until its wait is over.</summary>
    private static void OutwaitTheLoadingActions(HeadlessHost host) => host.RunFor(GameLoading.LoadingDelayMs / 1000f + 0.1f);

    /// <summary>To the chooser and back; with <paramref name="tracked"/>, each scene is tracked as it is left.</summary>
    private static void RoundTrip(HeadlessHost host, List<(string What, WeakReference Reference)>? tracked)
    {
        foreach (var scene in (string[])[Chooser, LoadingScreen])
        {
            tracked?.AddRange(TrackActiveScene(host));
            Switch(host, scene);
        }
    }
}
