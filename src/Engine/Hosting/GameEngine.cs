using Rivet.Device;
using Rivet.Timing;

namespace Rivet.Hosting;

/// <summary>
/// One running engine: its frame loop, scenes and services. A host creates it, makes it current on its
/// thread and steps it. Game code reaches it through the static facades (<see cref="Time"/>, <see cref="Wait"/>,
/// <see cref="Log"/> and the rest), which read <see cref="Current"/>. Services that other parts of the
/// engine add are declared in partial files of this class.
/// </summary>
public sealed partial class GameEngine : IDisposable
{
    [ThreadStatic] private static GameEngine? _current;

    private readonly List<IDisposable> _ownedServices = new();

    public GameEngine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Log = new EngineLog(CurrentFrame, Options.LogWriter, Options.LogCapacity);
        Loop = new FrameLoop(Log, RunStarts, EndFrame);
        Random = new RandomGenerator(Options.RandomSeed);
        Clock = Options.Clock;
        Layers = new Layers();
        Lifecycle = new Lifecycle(Log, Loop, ReleaseTornDown);
        Messages = new MessageDispatcher(Log);
        Scenes = new SceneManager(Lifecycle, Log);
        Log.File = LogFile.TryOpen(DataFolder, Clock) is { } logFile ? Own(logFile) : null;
    }

    /// <summary>The engine running on this thread.</summary>
    public static GameEngine Current => _current ?? throw new InvalidOperationException("No engine runs on this thread: create a host first.");

    public static bool HasCurrent => _current is not null;

    public EngineOptions Options { get; }

    public FrameLoop Loop { get; }

    public EngineLog Log { get; }

    public RandomGenerator Random { get; }

    public IClock Clock { get; }

    public Layers Layers { get; }

    public SceneManager Scenes { get; }

    /// <summary>The context async game code runs on; hosts install it on their thread.</summary>
    public SynchronizationContext SynchronizationContext => Loop.Context;

    internal Lifecycle Lifecycle { get; }

    internal MessageDispatcher Messages { get; }

    /// <summary>Counts the moves of transforms (a parent's move counts once for its whole tree), so that services
    /// that mirror placements elsewhere can tell at a glance that nothing moved.</summary>
    internal long TransformChanges { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Makes this engine the current one of the calling thread and installs its synchronisation context.</summary>
    public void MakeCurrent()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        _current = this;
        SynchronizationContext.SetSynchronizationContext(Loop.Context);
    }

    /// <summary>Runs one frame of <paramref name="unscaledDeltaTime"/> real seconds on the calling thread.</summary>
    public void Step(float unscaledDeltaTime)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var previousEngine = _current;
        var previousContext = SynchronizationContext.Current;
        MakeCurrent();
        try
        {
            Loop.RunFrame(unscaledDeltaTime);
        }
        finally
        {
            _current = previousEngine ?? this;
            if (!ReferenceEquals(previousContext, Loop.Context) && previousContext is not null)
                SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        for (var i = _ownedServices.Count - 1; i >= 0; i--) _ownedServices[i].Dispose();
        _ownedServices.Clear();
        if (ReferenceEquals(_current, this)) _current = null;
        if (ReferenceEquals(SynchronizationContext.Current, Loop.Context)) SynchronizationContext.SetSynchronizationContext(null);
    }

    private long CurrentFrame() => Loop.FrameCount;

    private void RunStarts() => Lifecycle.RunStarts();

    private void EndFrame()
    {
        Lifecycle.ProcessDestroyQueue();
        Scenes.ProcessPendingLoads();
    }

    /// <summary>Hands a service to the engine, which disposes it (last in, first out) when the engine ends.</summary>
    internal T Own<T>(T service) where T : IDisposable
    {
        _ownedServices.Add(service);
        return service;
    }
}
