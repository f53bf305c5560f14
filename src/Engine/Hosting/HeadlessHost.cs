using Rivet.Device;

namespace Rivet.Hosting;

/// <summary>
/// Runs an engine without a window, a GPU or a sound card, with a fixed frame time, so a test can run
/// seconds of game time in milliseconds and get the same result every run. Each host is a fresh run:
/// its own engine, its own data folder (deleted on dispose), and the game's static state reset.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string _dataFolder;
    private readonly bool _ownsDataFolder;
    private readonly SynchronizationContext? _previousContext;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        FrameTime = options.FrameTime;
        _ownsDataFolder = options.DataFolder is null;
        _dataFolder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "rivet-headless-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataFolder);
        _previousContext = SynchronizationContext.Current;

        if (options.ResetStaticState) StaticState.ResetAll();
        Engine = new GameEngine(new EngineOptions
        {
            DataFolder = _dataFolder,
            IsDevelopmentBuild = options.IsDevelopmentBuild,
            LogWriter = options.LogWriter,
            RandomSeed = options.RandomSeed,
            Clock = options.Clock ?? new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            Platform = options.Platform ?? new HeadlessDevicePlatform(),
        });
        Engine.MakeCurrent();
    }

    public GameEngine Engine { get; }

    /// <summary>Real seconds each frame lasts.</summary>
    public float FrameTime { get; }

    public string DataFolder => _dataFolder;

    public IReadOnlyCollection<LogEntry> Log => Engine.Log.Entries;

    public IEnumerable<LogEntry> Errors => Engine.Log.Entries.Where(e => e.Level == LogLevel.Error);

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++) Engine.Step(FrameTime);
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real (unscaled) time.</summary>
    public void RunFor(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until <paramref name="condition"/> holds, testing it after each frame.</summary>
    /// <exception cref="TimeoutException">When it still fails after <paramref name="maxFrames"/> frames.</exception>
    public int StepUntil(Func<bool> condition, int maxFrames = 60 * 60, string? what = null)
    {
        for (var i = 1; i <= maxFrames; i++)
        {
            Engine.Step(FrameTime);
            if (condition()) return i;
        }
        throw new TimeoutException($"{what ?? "The condition"} did not hold within {maxFrames} frames.");
    }

    public void Dispose()
    {
        Engine.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        if (!_ownsDataFolder) return;
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
