/*
 * Runs the program's preparation step with string writers for its two output streams and a
 * dictionary for its environment, so the results don't depend on the variables of the machine
 * running the tests. A null exit code means the program may go on with the options handed back; a
 * number ends it. Most tests go through one helper that gathers the exit code, both texts and the
 * options.
 */
namespace Rivet.Desktop.Tests;

public class DesktopProgramTests
{
    /// <summary>
    /// Names a display so that the display check can't end a run that tests something else.
    /// </summary>
    private static readonly Dictionary<string, string> WithDisplay = new() { ["DISPLAY"] = ":0" };

    private static (int? Exit, string Output, string Errors, DesktopHostOptions Options) Prepare(string[] args, Dictionary<string, string> environment)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // A name missing from the dictionary reads as null, just as an unset environment variable
        // does.
        var exit = DesktopProgram.Prepare(args, name => environment.GetValueOrDefault(name), output, errors, out var options);
        return (exit, output.ToString(), errors.ToString(), options);
    }

    [Fact]
    public void Help_prints_every_switch_and_ends_the_program_well()
    {
        // Help comes after another valid switch here, so it has to win wherever it stands on the
        // line.
        var (exit, output, errors, _) = Prepare(["--width", "400", "--help"], WithDisplay);

        Assert.Equal(0, exit);
        Assert.Empty(errors);
        foreach (var name in (string[])["--screenshot FILE", "--frames N", "--width N", "--height N", "--seed N", "--dev", "--help"])
            Assert.Contains(name, output);
    }

    [Fact]
    public void The_usage_lists_the_switches_the_program_reads_itself_among_the_hosts()
    {
        var output = new StringWriter();

        DesktopProgram.Prepare(["--help"], WithDisplay.GetValueOrDefault, output, TextWriter.Null, out _, "  --level N          start at level N\n");

        var lines = output.ToString().Split('\n');
        // The text is split into lines, so this matches the whole line, spacing included, and not
        // just a part of it.
        Assert.Contains("  --level N          start at level N", lines);
        Assert.True(Array.FindIndex(lines, l => l.StartsWith("  --help")) < Array.FindIndex(lines, l => l.StartsWith("  --level")));
    }

    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--frames", "none")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot", "  ")]
    [InlineData("--width", "100000", "--height", "100000")]
    [InlineData("--height", "8193")]
    public void A_command_line_that_does_not_read_says_why_shows_the_usage_and_ends_with_code_2(params string[] args)
    {
        var (exit, output, errors, _) = Prepare(args, WithDisplay);

        Assert.Equal(DesktopProgram.BadCommandLine, exit);
        Assert.Empty(output);
        var lines = errors.Split('\n');
        Assert.Contains(args[0], lines[0]);
        // ArgumentException adds "(Parameter '...')" to its message when it is given a parameter
        // name; that suffix must not reach the player.
        Assert.DoesNotContain("Parameter", lines[0]);
        Assert.Contains("--seed N", errors);
    }

    [Theory]
    [InlineData(null, null, null, DesktopProgram.NoDisplay)]
    [InlineData("offscreen", null, null, null)]
    [InlineData(null, ":1", null, null)]
    [InlineData(null, null, "wayland-0", null)]
    public void On_linux_without_a_display_or_the_offscreen_driver_the_program_says_so_in_one_line(string? driver, string? display, string? wayland, int? expected)
    {
        // A null argument adds no entry, so the variable counts as unset. Any one of the three is
        // enough to go on.
        var environment = new Dictionary<string, string>();
        if (driver is not null) environment["SDL_VIDEODRIVER"] = driver;
        if (display is not null) environment["DISPLAY"] = display;
        if (wayland is not null) environment["WAYLAND_DISPLAY"] = wayland;

        var (exit, _, errors, _) = Prepare(["--seed", "3"], environment);

        Assert.Equal(expected, exit);
        // TrimEnd drops the closing line break, which would otherwise split off an empty second
        // entry and fail the one-line check.
        if (expected is null) Assert.Empty(errors);
        else Assert.Single(errors.TrimEnd().Split('\n'));
    }

    [Fact]
    public void A_command_line_that_reads_becomes_the_host_options()
    {
        var (exit, _, _, options) = Prepare(["--dev", "--seed", "9", "--screenshot", "a.png"], WithDisplay);

        Assert.Null(exit);
        Assert.Equal((true, 9, "a.png"), (options.IsDevelopmentBuild, options.RandomSeed, options.ScreenshotPath));
    }
}
