/*
 * Checks how command-line switches turn into host options, covering accepted values, defaults and
 * refusals, and how a requested window size is fitted to a display. The tests call static methods
 * and share no state, so they need no window and no order.
 */
namespace Rivet.Desktop.Tests;

public class DesktopHostOptionsTests
{
    [Fact]
    public void The_command_line_sets_the_screenshot_run_and_the_window()
    {
        var options = DesktopHostOptions.FromCommandLine(["--screenshot", "out.png", "--frames", "30", "--width", "450", "--height", "800", "--seed", "-4"]);
        Assert.Equal(("out.png", 30, 450, 800, -4), (options.ScreenshotPath, options.ScreenshotAfterFrames, options.WindowWidth, options.WindowHeight, options.RandomSeed));

        // 8192 is the largest side accepted; the 8193 row of the next test holds the same limit
        // from the other side.
        var largest = DesktopHostOptions.FromCommandLine(["--width", "8192", "--height", "8192"]);
        Assert.Equal((8192, 8192), (largest.WindowWidth, largest.WindowHeight));

        var plain = DesktopHostOptions.FromCommandLine([]);
        Assert.Equal((null, 540, 960, 60), (plain.ScreenshotPath, plain.WindowWidth, plain.WindowHeight, plain.TargetFrameRate));
    }

    [Theory]
    [InlineData("--frames", "0", "above 0")]
    [InlineData("--width", "wide", "'wide'")]
    [InlineData("--fullscreen", "yes", "Unknown switch '--fullscreen'")]
    [InlineData("--verbose", null, "Unknown switch '--verbose'")]
    [InlineData("--seed", "x", "'x'")]
    [InlineData("--screenshot", null, "needs a value")]
    [InlineData("--screenshot", "", "needs the name of a file to save the PNG in, not ''")]
    [InlineData("--width", "100000", "from 1 to 8192, not '100000'")]
    [InlineData("--height", "8193", "from 1 to 8192, not '8193'")]
    public void A_bad_command_line_says_what_is_wrong(string name, string? value, string message)
    {
        // A null value leaves the switch last with nothing after it, which is refused differently
        // from an empty value that is present.
        string[] args = value is null ? [name] : [name, value];
        var error = Assert.Throws<ArgumentException>(() => DesktopHostOptions.FromCommandLine(args));
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// The smaller of the two ratios scales both sides and the fraction is dropped: 1080x1920 on a
    /// display 1080 high scales by 0.5625, so 607.5 becomes 607. A display of 0x0 leaves the
    /// request as it is.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)]
    [InlineData(1080, 1920, 1920, 1080, 607, 1080)]
    [InlineData(8192, 8192, 1280, 1024, 1024, 1024)]
    [InlineData(3000, 500, 1280, 1024, 1280, 213)]
    [InlineData(900, 700, 0, 0, 900, 700)]
    public void A_window_larger_than_the_display_is_made_smaller_in_both_sides_alike(int width, int height, int displayWidth, int displayHeight, int expectedWidth, int expectedHeight)
        => Assert.Equal((expectedWidth, expectedHeight), WindowFit.Within(width, height, displayWidth, displayHeight));
}
