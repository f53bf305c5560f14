using Rivet.Hosting;

namespace Rivet.Desktop.Tests;

/// <summary>
/// One run of the real desktop host in an offscreen window: <c>build</c> makes the scene once the GPU is ready,
/// the host saves the frame drawn after <c>frames</c> frames and closes the window. Keeps that screenshot and
/// the run's error lines. MonoGame holds one game per process, and a second one in the same process now and
/// then crashes inside the GL driver, so a process makes one run only: the test process its own, and every
/// other through <see cref="WindowProcess"/>.
/// </summary>
public sealed class OffscreenRun
{
    public OffscreenRun(int frames, Action<GameEngine> build)
    {
        var path = Path.Combine(Path.GetTempPath(), $"rivet-desktop-{Guid.NewGuid():N}.png");
        using var host = TestWindow.Open(screenshotPath: path, screenshotAfterFrames: frames);
        host.Run(build);
        Errors = TestWindow.Errors(host);
        DrawCalls = host.DrawCalls;
        Screenshot = ScreenshotPixels.Read(path);
        File.Delete(path);
    }

    public ScreenshotPixels Screenshot { get; }

    public IReadOnlyList<string> Errors { get; }

    /// <summary>Draw calls of the frame in the screenshot.</summary>
    public int DrawCalls { get; }
}
