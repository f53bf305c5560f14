using System.Diagnostics;
using System.Text;

namespace Rivet.Desktop.Tests.RealWindow;

/// <summary>
/// The real program in a real X window on <see cref="VirtualDisplay"/>, started as a player starts it (a plain
/// build, no switches but the window's size), with the data folder it is given; what it writes there is the
/// log the test reads.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _console;

    public ulong Window { get; }

    public string DataFolder { get; }

    private GameWindow(Process process, StringBuilder console, ulong window, string dataFolder)
    {
        _process = process;
        _console = console;
        Window = window;
        DataFolder = dataFolder;
    }

    public static GameWindow Start(VirtualDisplay display, Player player, string dataHome)
    {
        var start = GameProcess.StartInfo(["--width", display.Width.ToString(), "--height", display.Height.ToString()], dataHome);
        start.Environment["DISPLAY"] = display.Name;
        start.Environment.Remove("SDL_VIDEODRIVER");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.TryAdd("ALSOFT_DRIVERS", "null");
        var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        var console = new StringBuilder();
        process.OutputDataReceived += (_, line) => { lock (console) console.AppendLine(line.Data); };
        process.ErrorDataReceived += (_, line) => { lock (console) console.AppendLine(line.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            var window = player.WaitForWindow(process.Id, TimeSpan.FromSeconds(60));
            return new GameWindow(process, console, window, Path.Combine(dataHome, "com.studio.screwgame"));
        }
        catch
        {
            process.Kill(entireProcessTree: true);
            process.Dispose();
            throw;
        }
    }

    /// <summary>What the program has printed so far, for a failure's message.</summary>
    public string Console
    {
        get
        {
            lock (_console) return _console.ToString();
        }
    }

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>A log file of the data folder as it stands now ("services/analytics.log", "logs/log.txt"), or "".</summary>
    public string Log(string name)
    {
        var path = Path.Combine(DataFolder, name);
        if (!File.Exists(path)) return "";
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(file).ReadToEnd();
    }

    public bool WaitForExit(TimeSpan patience) => _process.WaitForExit(patience);

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
