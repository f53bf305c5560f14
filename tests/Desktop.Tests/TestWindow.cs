using System.Numerics;
using System.Runtime.InteropServices;
using FontStashSharp;
using Rivet.Desktop.Input;
using Rivet.Device;
using Rivet.Objects;
using Rivet.Rendering;

namespace Rivet.Desktop.Tests;

/// <summary>What the window scenes of these tests are built from: the real desktop host in an offscreen window
/// (unless the caller asked for another video driver), its screenshots and error lines, and the camera, round
/// mask, font and SDL event queue the scenes share.</summary>
internal static class TestWindow
{
    /// <summary>The window's size in pixels, the host's own.</summary>
    public const int Width = 540;
    public const int Height = 960;

    public const string FontFile = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int PushEvent(byte[] sdlEvent);

    /// <summary>A window with the tests' data folder, a fixed seed and no log file; the host's own screenshot
    /// folder and message writer unless asked otherwise (<paramref name="quiet"/> drops the messages).</summary>
    public static DesktopHost Open(string? screenshotPath = null, int? screenshotAfterFrames = null, string? screenshotFolder = null, bool quiet = false)
    {
        if (Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") is null) Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
        var defaults = new DesktopHostOptions();
        return new DesktopHost(new DesktopHostOptions
        {
            DataFolder = TestDataFolder.Path,
            WindowWidth = Width,
            WindowHeight = Height,
            ScreenshotPath = screenshotPath,
            ScreenshotAfterFrames = screenshotAfterFrames ?? defaults.ScreenshotAfterFrames,
            ScreenshotFolder = screenshotFolder ?? defaults.ScreenshotFolder,
            RandomSeed = 7,
            LogWriter = null,
            MessageWriter = quiet ? TextWriter.Null : defaults.MessageWriter,
        });
    }

    /// <summary>The screenshot of the next frame, run by <paramref name="frame"/> (one plain frame by default).</summary>
    public static ScreenshotPixels Shoot(DesktopHost host, Action? frame = null)
    {
        var png = Path.Combine(Path.GetTempPath(), $"rivet-window-{Guid.NewGuid():N}.png");
        host.RequestScreenshot(png);
        (frame ?? host.RunFrame)();
        var pixels = ScreenshotPixels.Read(png);
        File.Delete(png);
        return pixels;
    }

    /// <summary>The error lines the run's engine log holds.</summary>
    public static List<string> Errors(DesktopHost host) => host.Engine.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();

    /// <summary>The main camera, ten units in front of the scene, clearing to <paramref name="clear"/>.</summary>
    public static Camera MainCamera(Color clear, float? halfHeight = null)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        if (halfHeight is { } half) camera.OrthographicSize = half;
        camera.ClearColor = clear;
        return camera;
    }

    /// <summary>A white disc on a clear square, <paramref name="size"/> pixels wide: a round cut-out's mask.</summary>
    public static Texture Round(int size)
    {
        var pixels = new byte[size * size * 4];
        var r = size / 2f;
        for (var i = 0; i < size * size; i++)
        {
            var inside = Vector2.Distance(new Vector2(i % size + 0.5f, i / size + 0.5f), new Vector2(r)) <= r;
            pixels[i * 4] = pixels[i * 4 + 1] = pixels[i * 4 + 2] = 255;
            pixels[i * 4 + 3] = inside ? (byte)255 : (byte)0;
        }
        return new Texture("round", size, size, pixels);
    }

    /// <summary>The fonts a screen overlay writes with.</summary>
    public static FontSystem Fonts()
    {
        var fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(FontFile));
        return fonts;
    }

    /// <summary>SDL's own way into its event queue, as the desktop's mouse and keyboard feed it.</summary>
    public static PushEvent SdlEventQueue() => Marshal.GetDelegateForFunctionPointer<PushEvent>(NativeLibrary.GetExport(SdlLibrary.Load(), "SDL_PushEvent"));
}

/// <summary>The colours the window scenes share: what the tests look for in their screenshots.</summary>
internal static class SceneColours
{
    public static readonly Color Sky = new(0.2f, 0.45f, 0.8f);
    public static readonly Color Board = new(0f, 0.6f, 0f);
    public static readonly Color Plate = new(0.9f, 0.1f, 0.1f);
    public static readonly Color Room = new(0f, 1f, 1f);
}

/// <summary>One run of a window scene in a window process, shared by the tests that look at it.</summary>
public abstract class WindowRun<TFacts>(string scene)
{
    public TFacts Facts { get; } = WindowProcess.Run<TFacts>(scene).Facts;
}
