using System.Globalization;

namespace Rivet.Desktop;

/// <summary>How the desktop host opens its window, and what it does on its own (screenshots).</summary>
public sealed class DesktopHostOptions
{
    public string Title { get; init; } = "Screw Puzzle";

    /// <summary>The largest window side the command line takes: past every screen, and within what every
    /// desktop GPU draws to. A window still opens no larger than the display it is shown on.</summary>
    public const int MaxWindowSide = 8192;

    /// <summary>Window client width in pixels; the default portrait window fits a 1080p screen.</summary>
    public int WindowWidth { get; init; } = 540;

    public int WindowHeight { get; init; } = 960;

    public int TargetFrameRate { get; init; } = 60;

    /// <summary>When set, the frame drawn after <see cref="ScreenshotAfterFrames"/> frames is saved here as a PNG and the program ends.</summary>
    public string? ScreenshotPath { get; init; }

    public int ScreenshotAfterFrames { get; init; } = 30;

    /// <summary>Where F12 saves screenshots.</summary>
    public string ScreenshotFolder { get; init; } = "screenshots";

    public int RandomSeed { get; init; } = Environment.TickCount;

    /// <summary>Where the player's data and the log file are kept; null for the platform's usual folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A development build keeps the engine log on and shows the developers' tools.</summary>
    public bool IsDevelopmentBuild { get; init; }

    /// <summary>Where log lines are echoed; the console by default.</summary>
    public TextWriter? LogWriter { get; init; } = Console.Out;

    /// <summary>Where the host tells the person running it what it did (a screenshot saved), whether or not the log is on; the console by default.</summary>
    public TextWriter MessageWriter { get; init; } = Console.Out;

    /// <summary>Every switch <see cref="FromCommandLine"/> reads, one a line, for a usage text.</summary>
    public const string Switches =
        """
          --screenshot FILE  save a frame as a PNG at FILE, then exit
          --frames N         the frame --screenshot saves (default 30)
          --width N          window width in pixels, up to 8192 (default 540)
          --height N         window height in pixels, up to 8192 (default 960)
          --seed N           seed of the game's random numbers (default: a new one each run)
          --dev              run as a development build: the engine log stays on
          --help             print this text and exit
        """;

    /// <summary>Reads "--screenshot FILE", "--frames N", "--width N", "--height N", "--seed N" and "--dev".</summary>
    /// <exception cref="ArgumentException">On an unknown switch or a value that does not read; the message says which.</exception>
    public static DesktopHostOptions FromCommandLine(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var defaults = new DesktopHostOptions();
        string? screenshot = null;
        var development = false;
        int frames = defaults.ScreenshotAfterFrames, width = defaults.WindowWidth, height = defaults.WindowHeight, seed = defaults.RandomSeed;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name == "--dev")
            {
                development = true;
                continue;
            }
            if (!TakesValue(name)) throw new ArgumentException($"Unknown switch '{name}'.");
            if (i + 1 >= args.Count) throw new ArgumentException($"The switch '{name}' needs a value.");
            var value = args[++i];
            switch (name)
            {
                case "--screenshot":
                    screenshot = string.IsNullOrWhiteSpace(value) ? throw new ArgumentException($"The switch '{name}' needs the name of a file to save the PNG in, not '{value}'.") : value;
                    break;
                case "--frames":
                    frames = PositiveInt(name, value);
                    break;
                case "--width":
                    width = WindowSide(name, value);
                    break;
                case "--height":
                    height = WindowSide(name, value);
                    break;
                case "--seed":
                    seed = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new ArgumentException($"The switch '{name}' needs a whole number, not '{value}'.");
                    break;
            }
        }
        return new DesktopHostOptions { ScreenshotPath = screenshot, ScreenshotAfterFrames = frames, WindowWidth = width, WindowHeight = height, RandomSeed = seed, IsDevelopmentBuild = development };
    }

    private static bool TakesValue(string name) => name is "--screenshot" or "--frames" or "--width" or "--height" or "--seed";

    private static int WindowSide(string name, string value)
    {
        var side = PositiveInt(name, value);
        if (side <= MaxWindowSide) return side;
        throw new ArgumentException($"The switch '{name}' needs a whole number from 1 to {MaxWindowSide}, not '{value}': no screen shows a window that large, nor can the GPU draw one.");
    }

    private static int PositiveInt(string name, string value)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0) return n;
        throw new ArgumentException($"The switch '{name}' needs a whole number above 0, not '{value}'.");
    }
}
