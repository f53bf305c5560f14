namespace Rivet.Desktop.Tests;

/// <summary>One run of <see cref="QuickClickScene"/> in a window process, shared by the tests that look at it.</summary>
public sealed class QuickClickRun
{
    public QuickClickRun()
    {
        (Facts, _) = WindowProcess.Run<QuickClickFacts>(QuickClickScene.Name);
    }

    public QuickClickFacts Facts { get; }
}
