using Rivet.Hosting;

namespace Rivet.Desktop;

/// <summary>
/// The whole of a desktop program's <c>Main</c>: reads the command line, makes sure there is somewhere to draw,
/// and runs the game in a <see cref="DesktopHost"/>. What it prints is for the person at the terminal: the usage
/// text, or one line saying what stops the game from starting.
/// </summary>
public static class DesktopProgram
{
    /// <summary>The exit code for a command line that does not read.</summary>
    public const int BadCommandLine = 2;

    /// <summary>The exit code when there is no display to open the window on.</summary>
    public const int NoDisplay = 1;

    /// <summary>The exit code when the screenshot asked for could not be saved.</summary>
    public const int ScreenshotNotSaved = 3;

    /// <summary>Runs the game until its window closes; the process's exit code. <paramref name="programSwitches"/>
    /// are the usage lines of switches the program reads itself before it hands the rest over.</summary>
    public static int Run(IReadOnlyList<string> args, Action<GameEngine> start, string programSwitches = "")
    {
        ArgumentNullException.ThrowIfNull(start);
        var exit = Prepare(args, Environment.GetEnvironmentVariable, Console.Out, Console.Error, out var options, programSwitches);
        if (exit is { } code) return code;
        using var host = new DesktopHost(options);
        host.Run(start);
        return host.ScreenshotFailed ? ScreenshotNotSaved : 0;
    }

    /// <summary>
    /// Everything before the window opens: the options to run with, or the exit code when the program ends here
    /// (0 after <c>--help</c>).
    /// </summary>
    internal static int? Prepare(IReadOnlyList<string> args, Func<string, string?> environment, TextWriter output, TextWriter errors, out DesktopHostOptions options, string programSwitches = "")
    {
        ArgumentNullException.ThrowIfNull(args);
        options = new DesktopHostOptions();
        if (args.Contains("--help"))
        {
            output.Write(Usage(programSwitches));
            return 0;
        }
        try
        {
            options = DesktopHostOptions.FromCommandLine(args);
        }
        catch (ArgumentException e)
        {
            errors.WriteLine(e.Message);
            errors.Write(Usage(programSwitches));
            return BadCommandLine;
        }
        if (LacksDisplay(environment))
        {
            // SDL would fall back to drawing offscreen and the game would run where nobody can see it.
            errors.WriteLine("There is no display to open the window on: set DISPLAY (or WAYLAND_DISPLAY), or SDL_VIDEODRIVER=offscreen to run without a window.");
            return NoDisplay;
        }
        return null;
    }

    /// <summary>The usage text: the host's switches, then <paramref name="programSwitches"/> (lines of the same form).</summary>
    public static string Usage(string programSwitches = "") =>
        $"""
        Usage: {AppDomain.CurrentDomain.FriendlyName} [switches]
        {DesktopHostOptions.Switches}
        {programSwitches}Without a display, set SDL_VIDEODRIVER=offscreen (with --screenshot, to save frames without a window).

        """;

    // Only the X and Wayland desktops say through the environment whether there is a display to draw on.
    private static bool LacksDisplay(Func<string, string?> environment) =>
        (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        && string.IsNullOrEmpty(environment("SDL_VIDEODRIVER"))
        && string.IsNullOrEmpty(environment("DISPLAY"))
        && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
