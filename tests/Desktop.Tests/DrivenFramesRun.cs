namespace Rivet.Desktop.Tests;

/// <summary>One run of <see cref="DrivenFramesScene"/> in a window process, shared by the tests that look at it.</summary>
public sealed class DrivenFramesRun
{
    public DrivenFramesRun()
    {
        (Facts, _) = WindowProcess.Run<DrivenFramesFacts>(DrivenFramesScene.Name);
    }

    public DrivenFramesFacts Facts { get; }
}
