/*
 * Feeds argument lists to FromCommandLine and checks both outcomes: the options a good line
 * yields, and the ArgumentException whose message names the fault of a bad one.
 */
namespace Rivet.Desktop.Tests;

public class DesktopHostOptionsTests
{
    [Fact]
    public void The_command_line_sets_the_screenshot_run_and_the_window()
    {
        // The seed's value starts with a dash, so this also proves that "-4" is read as a value
        // and not as the next switch.
        var options = DesktopHostOptions.FromCommandLine(["--screenshot", "out.png", "--frames", "30", "--width", "450", "--height", "800", "--seed", "-4"]);
        Assert.Equal(("out.png", 30, 450, 800, -4), (options.ScreenshotPath, options.ScreenshotAfterFrames, options.WindowWidth, options.WindowHeight, options.RandomSeed));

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
    public void A_bad_command_line_says_what_is_wrong(string name, string? value, string message)
    {
        // A null value makes a one-element array, a switch with nothing after it: "--screenshot"
        // must then report its missing value, but "--verbose" that it is unknown.
        string[] args = value is null ? [name] : [name, value];
        var error = Assert.Throws<ArgumentException>(() => DesktopHostOptions.FromCommandLine(args));
        Assert.Contains(message, error.Message);
    }
}
