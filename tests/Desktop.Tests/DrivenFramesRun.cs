namespace Rivet.Desktop.Tests;

/// <summary>One run of <see cref="DrivenFramesScene"/> in a window process, shared by the tests that look at it.</summary>
public sealed class DrivenFramesRun
{
    public DrivenFramesRun()
    {
        var (facts, rgba) = WindowProcess.Run<DrivenFramesFacts>(DrivenFramesScene.Name);
        Facts = facts;
        Screenshot = new ScreenshotPixels(facts.ScreenshotWidth, facts.ScreenshotHeight, rgba);
    }

    public DrivenFramesFacts Facts { get; }

    public ScreenshotPixels Screenshot { get; }
}
