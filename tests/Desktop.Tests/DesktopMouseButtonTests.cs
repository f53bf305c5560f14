/*
 * Compares, frame by frame, the left-button events that reached the engine in one scripted run,
 * which the class fixture shares between the cases.
 */
namespace Rivet.Desktop.Tests;

public sealed class DesktopMouseButtonTests(QuickClickRun run) : IClassFixture<QuickClickRun>
{
    /// <summary>
    /// Frame 0 presses and releases within one frame, and both must arrive in order; the press of
    /// frame 1 is held through the empty frame 2.
    /// </summary>
    public static TheoryData<int, string[]> Frames => new()
    {
        { 0, ["Down 120 300 #0", "Up 120 300 #0"] },
        { 1, ["Down 200 400 #0"] },
        { 2, [] },
        { 3, ["Up 260 450 #0"] },
        { 4, [] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Each_left_press_and_release_reaches_the_engine_where_it_happened_in_its_own_frame(int frame, string[] expected)
    {
        var facts = run.Facts;
        Assert.Empty(facts.Errors);
        Assert.Equal(QuickClickScene.Steps.Length, facts.Frames.Count);
        Assert.True(expected.SequenceEqual(facts.Frames[frame]), $"{QuickClickScene.Steps[frame]}: expected [{string.Join(", ", expected)}], got [{string.Join(", ", facts.Frames[frame])}]");
    }
}
