/*
 * Checks the mapping between world units and screen pixels, the choice of the main camera and the
 * rectangle the game fills in a window. Each camera test opens a HeadlessHost before it makes a
 * camera, then sets a screen size or a target texture and reads the result. The Letterbox theory
 * is plain arithmetic and needs no host.
 */
using Rivet.Rendering;

namespace Rivet.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// All rows use an orthographic size of 5, so 10 world units fill the height. Last row: 1600 /
    /// 10 = 160 pixels a unit, and the point lies one unit right of and above the camera, giving x
    /// = 400 + 160 = 560 and y = 800 - 160 = 640, since screen y runs down.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float, float, float> Conversions => new()
    {
        // screen w, h, camera x, y, world x, y -> screen x, y
        { 1080, 1920, 0f, 0f, 0f, 0f, 540f, 960f },
        { 1080, 1920, 0f, 0f, 2.8125f, 5f, 1080f, 0f },
        { 540, 960, 1f, 2f, 1f, -3f, 270f, 960f },
        { 900, 1200, 0f, 0f, -3.75f, 5f, 0f, 0f },
        { 800, 1600, 100f, 0f, 101f, 1f, 560f, 640f },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void World_and_screen_points_convert_both_ways(int width, int height, float cx, float cy, float wx, float wy, float sx, float sy)
    {
        using var host = new HeadlessHost();
        host.Engine.Screen.Resize(width, height);
        var camera = SceneKit.MainCamera(5f, new Vector2(cx, cy));

        // The z of 7 must not shift the result, as the expected points depend on x and y alone.
        var screen = camera.WorldToScreenPoint(new Vector3(wx, wy, 7f));
        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);
        var world = camera.ScreenToWorldPoint(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
    }

    [Fact]
    public void The_visible_height_stays_twice_the_orthographic_size_whatever_the_screen()
    {
        using var host = new HeadlessHost();
        var camera = SceneKit.MainCamera(6f);
        host.Engine.Screen.Resize(540, 960);
        // The width follows the aspect: 12 * 540 / 960 = 6.75.
        Assert.Equal(new Vector2(6.75f, 12f), camera.ViewSize);
        host.Engine.Screen.Resize(900, 1200);
        Assert.Equal(new Vector2(9f, 12f), camera.ViewSize);
    }

    [Fact]
    public void A_turned_camera_turns_the_conversion_and_a_texture_camera_uses_the_texture_size()
    {
        using var host = new HeadlessHost();
        var camera = SceneKit.MainCamera(1f);
        camera.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        camera.TargetTexture = new RenderTexture("film", 200, 100);

        Assert.Equal(2f, camera.Aspect);
        // Turned a quarter left, the camera has world +y on its right; a world unit is 50 pixels.
        var screen = camera.WorldToScreenPoint(new Vector3(0f, 1f, 0f));
        Assert.Equal(150f, screen.X, 2);
        Assert.Equal(50f, screen.Y, 2);
    }

    [Fact]
    public void The_main_camera_is_the_lowest_enabled_tagged_one_and_cameras_are_found_by_tag()
    {
        using var host = new HeadlessHost();
        Assert.Null(Camera.Main);
        var back = SceneKit.MainCamera();
        back.Depth = 3;
        var front = SceneKit.MainCamera();
        front.Depth = -1;
        var hint = new GameObject("hint") { Tag = "HintCam" }.AddComponent<Camera>();

        Assert.Same(front, Camera.Main);
        Assert.Same(hint, Camera.FindByTag("HintCam"));
        // Disabling the winner must hand the role to the next tagged camera, although its depth is
        // higher.
        front.Enabled = false;
        Assert.Same(back, Camera.Main);
        Assert.Throws<ArgumentOutOfRangeException>(() => back.OrthographicSize = 0f);
    }

    /// <summary>
    /// Shapes from 3:7 to 3:4 fill the window. Wider ones get bars at the sides: 1080 * 3 / 4 =
    /// 810, and (1920 - 810) / 2 = 555. Taller ones get bars above and below: 400 * 7 / 3 gives
    /// 933, and the 133.5 left on each side is cut to 133.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int> Windows => new()
    {
        // window w, h -> screen x, y, w, h
        { 540, 960, 0, 0, 540, 960 },
        { 600, 800, 0, 0, 600, 800 },
        { 1920, 1080, 555, 0, 810, 1080 },
        { 1000, 1000, 125, 0, 750, 1000 },
        { 400, 1200, 0, 133, 400, 933 },
        { 450, 1050, 0, 0, 450, 1050 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_screen_fills_windows_of_phone_to_tablet_shape_and_is_letterboxed_beyond(int width, int height, int x, int y, int w, int h)
        => Assert.Equal(new PixelRect(x, y, w, h), Letterbox.Fit(width, height));
}
