namespace Rivet.Desktop.Tests;

/// <summary>One run of <see cref="PopupScene"/> in a window process, shared by the tests that look at it.</summary>
public sealed class PopupOverSceneRun
{
    public PopupOverSceneRun()
    {
        var (facts, rgba) = WindowProcess.Run<PopupFacts>(PopupScene.Name);
        Facts = facts;
        Screenshot = new ScreenshotPixels(facts.ScreenshotWidth, facts.ScreenshotHeight, rgba);
    }

    public PopupFacts Facts { get; }

    public ScreenshotPixels Screenshot { get; }
}
