/*
 * Checks how scenes are loaded, replaced and searched. Scenes are registered under a name with a
 * builder, LoadSceneAsync asks for one by that name, and the switch takes place when the host
 * steps to the end of the frame. Tests therefore hold the returned task, step, and then look at
 * the active scene, its root objects and the log. Recorder supplies the order of teardown and
 * building, and a nested component searches for another object while it wakes.
 */
using Rivet.Device;

namespace Rivet.Tests.Objects;

public class SceneTests
{
    [Fact]
    public void A_scene_load_destroys_the_old_scene_keeps_survivors_and_reports_old_and_new()
    {
        using var host = new HeadlessHost();
        var scenes = host.Engine.Scenes;
        scenes.Register("SelectLevel", _ => new GameObject("Chooser").AddComponent<Recorder>());
        scenes.Register("GamePlay", _ => new GameObject("Level").AddComponent<Recorder>());
        var changes = new List<string>();
        scenes.ActiveSceneChanged += (old, now) => changes.Add($"{old.Name} -> {now.Name}");
        var canvas = new GameObject("PopupCanvas");
        canvas.AddComponent<Recorder>();
        canvas.DontDestroyOnLoad();
        var first = scenes.LoadSceneAsync("SelectLevel");
        host.Step(2);
        // The canvas is alive but not listed, so an object kept by DontDestroyOnLoad is no longer
        // among the active scene's roots.
        var chooser = Assert.Single(scenes.ActiveScene.RootObjects);
        // Starts after the first load, so the list holds only the change from Chooser to Level.
        var calls = Recorder.StartRecording();

        var second = scenes.LoadSceneAsync("GamePlay");
        Assert.False(second.IsCompleted); // loads happen at the end of the frame
        host.Step();

        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);
        Assert.Equal([" -> SelectLevel", "SelectLevel -> GamePlay"], changes);
        Assert.True(chooser.IsDestroyed);
        Assert.False(canvas.IsDestroyed);
        Assert.True(canvas.SurvivesSceneLoads);
        // The old scene is torn down completely before the new one wakes. The surviving canvas has
        // a Recorder as well, and its absence here shows that the load does not touch it.
        Assert.Equal(["Chooser.OnDisable", "Chooser.OnDestroy", "Level.Awake", "Level.OnEnable"], calls);
        Assert.Equal("GamePlay", scenes.ActiveScene.Name);
        Assert.Equal("Level", Assert.Single(scenes.ActiveScene.RootObjects).Name);
    }

    [Fact]
    public void Objects_built_by_a_scene_wake_once_the_whole_scene_exists()
    {
        using var host = new HeadlessHost();
        FindsBoardOnAwake? finder = null;
        host.Engine.Scenes.Register("GamePlay", _ =>
        {
            // The controller is made before the board and its tag exist, so the search succeeds
            // only if Awake is held back until the builder has returned.
            finder = new GameObject("Controller").AddComponent<FindsBoardOnAwake>();
            new GameObject("Board").Tag = "Board";
        });

        host.Engine.Scenes.LoadSceneAsync("GamePlay");
        host.Step();

        Assert.NotNull(finder!.Board);
    }

    [Fact]
    public void A_failing_scene_builder_is_logged_and_the_scene_still_becomes_active()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("Broken", _ => throw new InvalidOperationException("builder"));

        var load = host.Engine.Scenes.LoadSceneAsync("Broken");
        host.Step();

        // The builder's exception ends up in the log and not in the task, so code awaiting the
        // load goes on as usual.
        Assert.True(load.IsCompletedSuccessfully);
        Assert.Equal("Broken", host.Engine.Scenes.ActiveScene.Name);
        Assert.Single(host.Errors);
    }

    [Fact]
    public void Loading_a_scene_that_is_not_registered_fails_the_task_with_its_name()
    {
        using var host = new HeadlessHost();

        var load = host.Engine.Scenes.LoadSceneAsync("Missing");

        // The task has failed before any step, so an unknown name is found out at the call and not
        // at the end of the frame. The task wraps the exception, hence InnerException below.
        Assert.True(load.IsFaulted);
        Assert.Contains("Missing", load.Exception!.InnerException!.Message);
    }

    [Fact]
    public void Only_root_objects_survive_scene_loads()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);

        // The child has a parent, so the call changes nothing and leaves a warning instead of
        // throwing.
        child.DontDestroyOnLoad();

        Assert.False(child.SurvivesSceneLoads);
        Assert.Single(host.Log, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void Find_looks_by_name_at_every_depth_of_the_loaded_scenes_and_skips_inactive_and_destroyed_objects()
    {
        using var host = new HeadlessHost();
        var board = new GameObject("Board");
        var nested = new GameObject("Hole");
        nested.Transform.SetParent(board.Transform);
        var hidden = new GameObject("Plate");
        hidden.SetActive(false);
        var gone = new GameObject("Screw");
        // Without a step the object is only marked as destroyed, and Find must already pass over
        // it.
        EngineObject.Destroy(gone);
        var kept = new GameObject("Canvas");
        kept.DontDestroyOnLoad();

        Assert.Same(nested, GameObject.Find("Hole"));
        // Objects kept across loads can still be found by name, though they are not among the
        // active scene's roots.
        Assert.Same(kept, GameObject.Find("Canvas"));
        Assert.Null(GameObject.Find("Plate"));
        Assert.Null(GameObject.Find("Screw"));
        Assert.Null(GameObject.Find("Nothing"));
    }

    private sealed class FindsBoardOnAwake : Component
    {
        public GameObject? Board { get; private set; }

        protected internal override void Awake() => Board = GameObject.FindWithTag("Board");
    }
}
