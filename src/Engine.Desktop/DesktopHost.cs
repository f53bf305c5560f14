using Rivet.Hosting;

namespace Rivet.Desktop;

/// <summary>
/// Runs an engine in a native window: a portrait window at the target frame rate, drawing through the GPU,
/// mouse and touch as pointer events. <see cref="Run"/> blocks until the window closes and must be called on
/// the thread that made the host, where the engine runs. A process runs one host in its whole life: MonoGame
/// keeps one game per process, and a second game's graphics device, even after the first has closed, is not
/// reliable on every driver. Benchmarks and tools that pace frames themselves use <see cref="Open"/> and
/// <see cref="RunFrame"/> instead of <see cref="Run"/>.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly DesktopHostOptions _options;
    private readonly SynchronizationContext? _previousContext;
    private Action<GameEngine>? _start;
    private RivetGame? _game;

    public DesktopHost(DesktopHostOptions? options = null)
    {
        _options = options ?? new DesktopHostOptions();
        _previousContext = SynchronizationContext.Current;
        Engine = new GameEngine(new EngineOptions { LogWriter = _options.LogWriter, RandomSeed = _options.RandomSeed, IsDevelopmentBuild = _options.IsDevelopmentBuild, DataFolder = _options.DataFolder });
        Engine.MakeCurrent();
        Audio.DesktopAudio.Attach(Engine);
    }

    public GameEngine Engine { get; }

    /// <summary>Opens the window, calls <paramref name="start"/> once the GPU is ready, and runs frames until the window closes.</summary>
    public void Run(Action<GameEngine> start)
    {
        ArgumentNullException.ThrowIfNull(start);
        if (_game is not null) throw new InvalidOperationException("This host is already running.");
        _start = start;
        using var game = new RivetGame(this, _options, paced: true);
        _game = game;
        game.Run();
        LastDrawCalls = game.DrawCalls;
        ScreenshotFailed = game.ScreenshotFailed;
        _game = null;
    }

    /// <summary>
    /// Opens the window, calls <paramref name="start"/> once the GPU is ready and draws the first frame, then
    /// returns: the caller drives the next frames with <see cref="RunFrame"/>. <see cref="Dispose"/> closes the window.
    /// </summary>
    public void Open(Action<GameEngine> start)
    {
        ArgumentNullException.ThrowIfNull(start);
        if (_game is not null) throw new InvalidOperationException("This host is already running.");
        _start = start;
        _game = new RivetGame(this, _options, paced: false);
        _game.RunOneFrame();
    }

    /// <summary>
    /// Runs one frame of a window made by <see cref="Open"/>: steps the engine by one frame at the target frame
    /// rate, whatever the wall clock says, draws it and presents it, without waiting for the display.
    /// The window's own events (input, resizing, closing) are not read.
    /// </summary>
    public void RunFrame() => (_game ?? throw new InvalidOperationException("Frames are run in a window made by Open.")).RunOneFrame();

    /// <summary>Saves the next frame drawn as a PNG at <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        (_game ?? throw new InvalidOperationException("Screenshots need a running window.")).RequestScreenshot(path);
    }

    /// <summary>The areas of the screen the last frame drew again, for tests and benchmarks of what is kept.</summary>
    internal IReadOnlyList<Rendering.PixelRect> ChangedAreas => Running.ChangedAreas;

    /// <summary>Draws the next frame whole rather than only what changed, so tests can compare the two.</summary>
    internal void RedrawWhole() => Running.RedrawWhole();

    private RivetGame Running => _game ?? throw new InvalidOperationException("Frames are drawn in a running window.");

    /// <summary>Whether the frame <see cref="DesktopHostOptions.ScreenshotPath"/> asked for could not be saved.</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>Draw calls of the last frame drawn.</summary>
    public int DrawCalls => _game?.DrawCalls ?? LastDrawCalls;

    private int LastDrawCalls { get; set; }

    /// <summary>The open window's graphics device, for benchmarks that draw beside the engine in the same window.</summary>
    internal Microsoft.Xna.Framework.Graphics.GraphicsDevice GraphicsDevice
        => (_game ?? throw new InvalidOperationException("The graphics device is there while a window is open.")).GraphicsDevice;

    public void Dispose()
    {
        _game?.Dispose();
        _game = null;
        Engine.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
    }

    internal void Start()
    {
        try
        {
            _start?.Invoke(Engine);
        }
        catch (Exception e)
        {
            Engine.Log.Exception(e, "the game's start");
        }
    }
}
