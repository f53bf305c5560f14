using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Rivet.Desktop.Graphics;
using Rivet.Desktop.Input;
using Rivet.Desktop.Windowing;
using Rivet.Rendering;
using Color = Microsoft.Xna.Framework.Color;

namespace Rivet.Desktop;

/// <summary>
/// The one MonoGame game of the process: it steps the engine with the real frame time, draws the engine's
/// draw list into a render target the size of the game's screen, and shows that target letterboxed in the
/// window. Screenshots are read from the same target, never from the back buffer. An unpaced game is driven
/// frame by frame from outside (<see cref="Game.RunOneFrame"/>): it waits neither for the display nor for the
/// clock, and each frame steps the engine by exactly one target frame, so driven runs repeat.
/// A frame that shows what the window already shows is neither drawn nor presented: its update runs (input,
/// the engine's step) and the frame rests until the next one is due. The window is shown again when it is
/// exposed, resized, restored or gains or loses focus; while it is minimised or hidden nothing is drawn and
/// the engine steps at <see cref="UnseenFrameRate"/>.
/// </summary>
internal sealed class RivetGame : Game
{
    private const float LongestFrame = 0.25f;

    /// <summary>Frames a second while nobody can see the window: time still passes in the game, at a trickle of CPU.</summary>
    internal const int UnseenFrameRate = 10;

    private readonly DesktopHost _host;
    private readonly DesktopHostOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly bool _paced;
    private readonly Stopwatch _frameClock = new();
    private readonly ChangedAreas _changes = new();
    private readonly FramePacer _pacer = new();
    private readonly FirstFrameMark _firstFrame = new();
    private WindowEvents? _windowEvents;
    private GpuTextures? _textures;
    private DrawListRenderer? _renderer;
    private SpriteBatch? _present;
    private RenderTarget2D? _screenTarget;
    private PointerInput? _pointers;
    private PixelRect _screenInWindow;
    private bool _screenshotKeyHeld;
    private readonly System.Text.StringBuilder _typed = new();
    private string? _screenshotRequest;
    private int _framesRun;
    private DrawList? _frame;
    private bool _frameChanged;

    public RivetGame(DesktopHost host, DesktopHostOptions options, bool paced)
    {
        _host = host;
        _options = options;
        _paced = paced;
        var (width, height) = WindowSize(options, host.Engine.Log);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            SynchronizeWithVerticalRetrace = paced,
        };
        // The host paces its own frames (see FramePacer), also while the window is not active.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / options.TargetFrameRate);
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        // Losing focus or being minimised is the desktop's way of leaving the app; coming back resumes it.
        Activated += (_, _) => _host.Engine.Application.NotifyPause(false);
        Deactivated += (_, _) => _host.Engine.Application.NotifyPause(true);
    }

    // A window larger than the display would hang past its edges. Offscreen there is no display to fit (SDL
    // reports a made-up one): the command line's bound on the sides holds.
    private static (int Width, int Height) WindowSize(DesktopHostOptions options, Device.EngineLog log)
    {
        var asked = (options.WindowWidth, options.WindowHeight);
        if (Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") is "offscreen" or "dummy") return asked;
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var fitted = WindowFit.Within(asked.WindowWidth, asked.WindowHeight, display.Width, display.Height);
        if (fitted != asked)
            log.Warning($"A window of {asked.WindowWidth} x {asked.WindowHeight} pixels does not fit the display of {display.Width} x {display.Height}; it opens at {fitted.Width} x {fitted.Height}.");
        return fitted;
    }

    /// <summary>Whether the frame the options' screenshot path asked for could not be saved.</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls => _renderer?.DrawCalls ?? 0;

    public void RequestScreenshot(string path) => _screenshotRequest = path;

    /// <summary>The areas of the screen the last frame drew again (the whole screen when it drew it all).</summary>
    public IReadOnlyList<PixelRect> ChangedAreas => _changes.Areas;

    /// <summary>Draws the next frame whole, as if the target had lost what it kept.</summary>
    public void RedrawWhole() => _changes.Forget();

    protected override void Initialize()
    {
        base.Initialize();
        Window.ClientSizeChanged += (_, _) => FitScreen();
        // Typed characters are kept until the frame's update hands them to the focused text field.
        Window.TextInput += (_, e) => _typed.Append(e.Character);
        // Keys as events, not as the state once a frame, which misses a press that ends before the next frame.
        Window.KeyDown += (_, e) => OnKey(e.Key, down: true);
        Window.KeyUp += (_, e) => OnKey(e.Key, down: false);
        FitScreen();
        var engine = _host.Engine;
        engine.Rendering.HasGpu = true;
        _textures = new GpuTextures(GraphicsDevice);
        _renderer = new DrawListRenderer(GraphicsDevice, _textures, engine.Log);
        _present = new SpriteBatch(GraphicsDevice);
        _pointers = new PointerInput(engine.Pointers);
        _windowEvents = new WindowEvents();
        _host.Start();
        _frameClock.Start();
    }

    protected override void Update(GameTime gameTime)
    {
        var elapsed = _paced ? (float)_frameClock.Elapsed.TotalSeconds : (float)TargetElapsedTime.TotalSeconds;
        _frameClock.Restart();
        _pointers!.Read(_screenInWindow, IsActive);
        if (_typed.Length > 0)
        {
            _host.Engine.UI.TypeText(_typed.ToString());
            _typed.Clear();
        }
        FollowTargetFrameRate();
        _host.Engine.Step(Math.Min(elapsed, LongestFrame));
        _framesRun++;
        base.Update(gameTime);
        if (ShowsSomethingNew()) return;
        SuppressDraw();
        Rest();
    }

    protected override void Draw(GameTime gameTime)
    {
        // The target keeps what the last frame drew: only what changed is drawn again.
        if (_frameChanged)
        {
            _renderer!.Render(_frame!, _screenTarget!, _changes.Areas);
            _textures!.EndFrame();
            _frameChanged = false;
        }
        Present();
        if (_screenshotRequest is { } path)
        {
            _screenshotRequest = null;
            SaveScreenshot(path);
        }
        if (_options.ScreenshotPath is { } autoPath && _framesRun == _options.ScreenshotAfterFrames)
        {
            ScreenshotFailed = !SaveScreenshot(autoPath);
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _firstFrame.Presented();
        Rest();
    }

    /// <summary>
    /// Builds the frame and tells whether it must be drawn or presented: it differs from the last one drawn,
    /// the window asked to be shown again, or a screenshot is due. A window nobody sees builds nothing.
    /// </summary>
    private bool ShowsSomethingNew()
    {
        var screenshotDue = _screenshotRequest is not null || (_options.ScreenshotPath is not null && _framesRun == _options.ScreenshotAfterFrames);
        if (_windowEvents!.Unseen && !screenshotDue) return false;
        var engine = _host.Engine;
        var screen = engine.Screen;
        var targetLost = false;
        if (_screenTarget is null || _screenTarget.Width != screen.Width || _screenTarget.Height != screen.Height)
        {
            _screenTarget?.Dispose();
            _screenTarget = new RenderTarget2D(GraphicsDevice, screen.Width, screen.Height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
            _changes.Forget();
            targetLost = true;
        }
        // Changes found by an update that no draw followed (MonoGame runs one before its first draw) were never drawn.
        if (_frameChanged) _changes.Forget();
        _frame = engine.Rendering.BuildFrame();
        _changes.Compare(_frame, new PixelRect(0, 0, screen.Width, screen.Height));
        // Render textures are drawn every frame, and read back when asked, whether or not the screen changed.
        _frameChanged = _changes.Areas.Count > 0 || DrawsIntoTextures(_frame);
        return _frameChanged | _windowEvents.TakePresentAsked() | screenshotDue | targetLost;
    }

    private static bool DrawsIntoTextures(DrawList frame)
    {
        if (frame.Readbacks.Count > 0) return true;
        for (var p = 0; p < frame.Passes.Count; p++)
        {
            if (frame.Passes[p].Target is not null) return true;
        }
        return false;
    }

    /// <summary>A window run by its own loop sleeps out the rest of the frame; one driven from outside never waits.</summary>
    private void Rest()
    {
        if (!_paced) return;
        _pacer.WaitForNextFrame(_windowEvents!.Unseen ? TimeSpan.FromSeconds(1.0 / UnseenFrameRate) : TargetElapsedTime);
    }

    // Released here rather than in UnloadContent, which a game driven frame by frame never reaches.
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _renderer?.Dispose();
            _textures?.Dispose();
            _present?.Dispose();
            _screenTarget?.Dispose();
            _pointers?.Dispose();
            _windowEvents?.Dispose();
            _pointers = null;
            _windowEvents = null;
            _renderer = null;
            _textures = null;
            _present = null;
            _screenTarget = null;
        }
        base.Dispose(disposing);
    }

    private void Present()
    {
        GraphicsDevice.SetRenderTarget(null);
        GraphicsDevice.Viewport = new Viewport(0, 0, GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        // The screen is drawn opaque over the window: only bars beside it need clearing.
        if (_screenInWindow != new PixelRect(0, 0, GraphicsDevice.Viewport.Width, GraphicsDevice.Viewport.Height)) GraphicsDevice.Clear(Color.Black);
        _present!.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _present.Draw(_screenTarget, new Rectangle(_screenInWindow.X, _screenInWindow.Y, _screenInWindow.Width, _screenInWindow.Height), Color.White);
        _present.End();
    }

    /// <summary>The game may ask for another frame rate at any time; 0 or below leaves the host's own.</summary>
    private void FollowTargetFrameRate()
    {
        var wanted = _host.Engine.Application.TargetFrameRate;
        if (wanted <= 0) return;
        var elapsed = TimeSpan.FromSeconds(1.0 / wanted);
        if (TargetElapsedTime != elapsed) TargetElapsedTime = elapsed;
    }

    private void FitScreen()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (_graphics.PreferredBackBufferWidth != bounds.Width || _graphics.PreferredBackBufferHeight != bounds.Height)
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
        }
        _screenInWindow = Letterbox.Fit(bounds.Width, bounds.Height);
        _host.Engine.Screen.Resize(_screenInWindow.Width, _screenInWindow.Height);
    }

    // A held key repeats its key-down; one press takes one screenshot.
    private void OnKey(Keys key, bool down)
    {
        if (key != Keys.F12) return;
        if (down && !_screenshotKeyHeld)
            RequestScreenshot(Path.Combine(_options.ScreenshotFolder, $"screenshot-{_host.Engine.Loop.FrameCount:D6}.png"));
        _screenshotKeyHeld = down;
    }

    /// <summary>Saves the screen as a PNG at <paramref name="path"/> and says where; false, saying why, when it could not.</summary>
    private bool SaveScreenshot(string path)
    {
        var person = _options.MessageWriter;
        try
        {
            var target = _screenTarget!;
            var length = target.Width * target.Height * 4;
            var gpu = new byte[length];
            GpuFinish.Wait();
            target.GetData(gpu, 0, length);
            var pixels = new byte[length];
            DrawListRenderer.Unpremultiply(gpu, pixels, length);
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Closed before it is called saved: a full disk refuses the last bytes only when they are flushed.
            using (var file = File.Create(path)) PngEncoder.Write(new Rendering.Texture("screenshot", target.Width, target.Height, pixels), file);
            person.WriteLine($"Screenshot saved to {Path.GetFullPath(path)}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            person.WriteLine($"The screenshot could not be saved to {path}: {e.Message}");
            return false;
        }
    }
}
