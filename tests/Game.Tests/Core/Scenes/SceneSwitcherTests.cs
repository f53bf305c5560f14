/*
 * Checks scene changes made through SceneSwitcher, both under a loading popup and without one, and
 * what they do to popups, pooled objects and cameras. Most tests take a host with "First" already
 * active, start a switch to "Second" and step until a completion flag is set or a step limit runs
 * out. The last test needs no scene and measures how CamMultiSize scales an orthographic camera
 * for a given screen.
 */
using Rivet.Rendering;
using Rivet.Timing;
using Rivet.UI;

namespace ScrewGame.Tests.Core.Scenes;

public class SceneSwitcherTests
{
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        TestPopups.Register<LoadingPop>(host);
        TestPopups.Register<PausingPop>(host);
        // Each scene brings its own camera tagged as the main one and named after the scene, so a
        // test can tell which scene's camera is in use.
        foreach (var name in new[] { "First", "Second" })
            host.Engine.Scenes.Register(name, _ => new GameObject($"{name} camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>());
        host.Engine.Scenes.LoadSceneAsync("First");
        host.Step();
        return host;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_switch_covers_the_load_and_leaves_the_loading_popup_open_only_when_asked(bool unloadAllPop, bool loadingStaysOpen)
    {
        using var host = Host();
        var done = false;
        SceneSwitcher.SwitchScene("Second", onDone: () => done = true, unloadAllPop: unloadAllPop).Forget();
        host.Step(3);
        Assert.True(PopupManager.IsShowing<LoadingPop>());

        host.StepUntil(() => done, 120);

        Assert.Equal("Second", host.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(loadingStaysOpen, PopupManager.IsShowing<LoadingPop>());
    }

    [Fact]
    public void A_switch_started_under_a_pausing_popup_still_completes()
    {
        using var host = Host();
        PopupManager.LoadPopup<PausingPop>().Forget();
        host.Step(3);
        // With the time scale at zero, a switch that waited on scaled time would never reach
        // onDone.
        Assert.Equal(0f, Time.TimeScale);
        var done = false;

        SceneSwitcher.SwitchScene("Second", onDone: () => done = true).Forget();
        host.StepUntil(() => done, 120);

        Assert.Equal("Second", host.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(0, PopupManager.CurrentPopCount());
    }

    [Fact]
    public void A_plain_switch_shows_no_cover_and_returns_pooled_objects_first()
    {
        using var host = Host();
        var template = new ObjectTemplate("piece", _ => { });
        var piece = ObjectPool.Spawn(template)!;
        var loaded = false;

        // ExecuteSynchronously asks for the flag to be set where the task completes, inside a host
        // step, not later on a pool thread.
        SceneSwitcher.SwitchSceneOnly("Second").ContinueWith(_ => loaded = true, TaskContinuationOptions.ExecuteSynchronously);
        // No step has run yet, so the piece must go back to the pool in the part of the call that
        // runs before its first wait.
        Assert.False(ObjectPool.IsSpawned(piece));
        host.StepUntil(() => loaded, 10);

        Assert.Equal(0, PopupManager.CurrentPopCount());
        Assert.Equal("Second", host.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void After_a_switch_the_popup_canvas_follows_the_new_main_camera()
    {
        using var host = Host();
        var canvas = PopupManager.transform.GameObject.GetComponent<Canvas>()!;
        Assert.Equal("First camera", ((Camera)canvas.WorldCamera!).Name);

        SceneSwitcher.SwitchSceneOnly("Second").Forget();
        host.Step(2);

        Assert.Equal("Second camera", ((Camera)canvas.WorldCamera!).Name);
    }

    /// <summary>
    /// The expected divisors fit width / height over 0.5625 up to that shape, and over 0.675 above
    /// it: 1080 / 2340 gives 0.4615 / 0.5625 = 0.8205, and 1536 / 2048 gives 0.75 / 0.675 = 1.1111.
    /// One more pixel of width, 1081, already moves to the second base and drops the result from 1
    /// to 0.8341. The landscape case stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2340, 0.8205f)]
    [InlineData(1536, 2048, 1.1111f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1081, 1920, 0.8341f)]
    [InlineData(1296, 1920, 1f)]
    public void The_camera_size_divisor_follows_the_screen_shape(int width, int height, float divisor)
    {
        using var host = new HeadlessHost();
        host.Engine.Screen.Resize(width, height);
        var go = new GameObject("camera");
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 8f;

        // Added only after the screen and the camera have their sizes, because no step follows and
        // the results are read at once.
        go.AddComponent<CamMultiSize>();

        Assert.Equal(divisor, CamMultiSize.newRatio, 3);
        Assert.Equal(8f / divisor, camera.OrthographicSize, 2);
    }
}
