/*
 * Checks what one shared QuickKeyRun brought back: no errors and exactly two saved screenshots.
 */
namespace Rivet.Desktop.Tests;

public sealed class DesktopScreenshotKeyTests(QuickKeyRun run) : IClassFixture<QuickKeyRun>
{
    [Fact]
    public void F12_saves_one_screenshot_per_press_however_short_or_long_and_no_other_key_saves_one()
    {
        var facts = run.Facts;
        Assert.Empty(facts.Errors);
        Assert.Equal(2, facts.Saved.Count);
    }
}
