namespace Rivet.Desktop.Tests;

/// <summary>One run of <see cref="QuickKeyScene"/> in a window process, shared by the tests that look at it.</summary>
public sealed class QuickKeyRun
{
    public QuickKeyRun()
    {
        (Facts, _) = WindowProcess.Run<QuickKeyFacts>(QuickKeyScene.Name);
    }

    public QuickKeyFacts Facts { get; }
}
