using Rivet.Device;

namespace Rivet.Timing;

/// <summary>
/// The frame loop of one engine and the time it keeps. One frame runs, in this order:
/// <list type="number">
/// <item>input: the hosts' input hooks (taps reach the UI, then the world);</item>
/// <item>fixed steps: as many steps of <see cref="FixedDeltaTime"/> of game time as are due, each
/// followed by its contact and trigger callbacks (the physics hook);</item>
/// <item>update: posted async work is pumped, first-frame callbacks run, then frame waits and delays in
/// game and unscaled time complete (and what they posted is pumped), then timers, the update hooks (tweens),
/// enabled <see cref="IFrameUpdate"/> components (particle systems among them), and wait-until conditions (and what they
/// posted is pumped);</item>
/// <item>late update: late-update subscriptions, then the late hooks;</item>
/// <item>end of frame: end-of-frame waits complete, destroyed objects are torn down, then scene loads asked for run;</item>
/// <item>drawing, by the host, after <see cref="RunFrame"/> returns.</item>
/// </list>
/// At time scale 0 game time, game-time delays, timers and physics stand still; unscaled delays,
/// frame waits and wait-until conditions go on. A hold on game time (<see cref="HoldGameTime"/>) stops it
/// the same way, whatever the time scale is set to meanwhile, and leaves the scale as others set it.
/// </summary>
public sealed class FrameLoop
{
    /// <summary>Length of one physics step in game seconds.</summary>
    public const float FixedDeltaTime = 1f / 60f;

    /// <summary>Caps the physics steps of one frame, so a long stall cannot snowball.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private readonly EngineLog _log;
    private readonly Action _runStarts;
    private readonly Action _endFrame;
    private readonly List<Action> _inputHooks = new();
    private readonly List<Action<float>> _fixedHooks = new();
    private readonly List<Action> _updateHooks = new();
    private readonly List<Action> _lateHooks = new();
    private readonly SlotList<IFrameUpdate, UpdateSlot> _updatables = new();
    private readonly List<Timer> _timers = new();
    private readonly List<LateUpdateSubscription> _lateUpdates = new();
    private readonly HashSet<object> _gameTimeHolds = new();
    private float _timeScale = 1f;
    private double _fixedAccumulator;

    /// <param name="log">Where failures of hooks, updates and posted work go.</param>
    /// <param name="runStarts">Calls the start of every component enabled since the last frame.</param>
    /// <param name="endFrame">Ends the frame: destroys what was destroyed during it and loads the scenes asked for.</param>
    internal FrameLoop(EngineLog log, Action runStarts, Action endFrame)
    {
        _log = log;
        _runStarts = runStarts;
        _endFrame = endFrame;
        Context = new FrameSynchronizationContext(e => log.Exception(e, "posted async work"));
    }

    internal FrameSynchronizationContext Context { get; }

    internal WaitScheduler Waits { get; } = new();

    /// <summary>Game seconds since the start; advances by <see cref="DeltaTime"/>.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the start, whatever the time scale.</summary>
    public double UnscaledTime { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames run so far; the first frame is frame 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Game time seconds that physics has stepped to.</summary>
    public double FixedTime { get; private set; }

    /// <summary>How fast game time runs: 0 stops it, 1 is real time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f || float.IsInfinity(value))
            {
                _log.Error($"Time scale {value} is not allowed; it stays {_timeScale}.");
                return;
            }
            _timeScale = value;
        }
    }

    /// <summary>Something holds game time still (see <see cref="HoldGameTime"/>).</summary>
    public bool IsGameTimeHeld => _gameTimeHolds.Count > 0;

    /// <summary>
    /// Stops game time from the next frame on until <paramref name="holder"/> lets it go, as time scale 0 would,
    /// without touching <see cref="TimeScale"/>: a writer of the scale meanwhile changes nothing until the last
    /// hold is released, and then its scale applies. Holding twice with the same holder is one hold.
    /// </summary>
    public void HoldGameTime(object holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        _gameTimeHolds.Add(holder);
    }

    /// <summary>Ends the hold of <paramref name="holder"/>; nothing when it holds nothing.</summary>
    public void ReleaseGameTime(object holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        _gameTimeHolds.Remove(holder);
    }

    public int TimerCount => _timers.Count;

    /// <summary>Waits of every kind that have not resumed yet.</summary>
    public int PendingWaitCount => Waits.PendingCount;

    public void AddInputHook(Action hook) => _inputHooks.Add(hook);

    public void AddFixedStepHook(Action<float> hook) => _fixedHooks.Add(hook);

    public void AddUpdateHook(Action hook) => _updateHooks.Add(hook);

    public void AddLateHook(Action hook) => _lateHooks.Add(hook);

    /// <summary>Starts a timer attached to <paramref name="owner"/>.</summary>
    public Timer StartTimer(Component owner, float seconds, bool loop, Action callback)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(callback);
        if (float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A timer needs a number of seconds.");
        if (!(seconds > 0f) && loop) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A looping timer needs an interval above 0.");
        var timer = new Timer(owner, Math.Max(seconds, 0f), loop, callback, FrameCount);
        _timers.Add(timer);
        return timer;
    }

    public LateUpdateSubscription SubscribeLateUpdate(Component owner, Action callback)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(callback);
        var subscription = new LateUpdateSubscription(owner, callback);
        _lateUpdates.Add(subscription);
        return subscription;
    }

    /// <summary>Adds a per-frame component; it runs after those added before it.</summary>
    internal void AddUpdatable(IFrameUpdate updatable) => _updatables.Add(updatable);

    internal void RemoveUpdatable(IFrameUpdate updatable) => _updatables.Remove(updatable);

    /// <summary>Runs one frame that lasted <paramref name="unscaledDeltaTime"/> real seconds.</summary>
    public void RunFrame(float unscaledDeltaTime)
    {
        if (float.IsNaN(unscaledDeltaTime) || unscaledDeltaTime < 0f)
            throw new ArgumentOutOfRangeException(nameof(unscaledDeltaTime), unscaledDeltaTime, "A frame cannot last a negative time.");

        FrameCount++;
        UnscaledDeltaTime = unscaledDeltaTime;
        DeltaTime = IsGameTimeHeld ? 0f : unscaledDeltaTime * _timeScale;
        UnscaledTime += unscaledDeltaTime;
        Time += DeltaTime;

        RunHooks(_inputHooks, "an input hook");
        RunFixedSteps();
        RunUpdate();
        RunLateUpdate();

        Waits.CompleteEndOfFrameWaits();
        _endFrame();
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += DeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= FixedDeltaTime - 1e-9)
        {
            _fixedAccumulator -= FixedDeltaTime;
            if (++steps > MaxFixedStepsPerFrame)
            {
                _fixedAccumulator = 0;
                break;
            }
            FixedTime += FixedDeltaTime;
            for (var i = 0; i < _fixedHooks.Count; i++)
            {
                try
                {
                    _fixedHooks[i](FixedDeltaTime);
                }
                catch (Exception e)
                {
                    _log.Exception(e, "a fixed-step hook");
                }
            }
        }
    }

    private void RunUpdate()
    {
        Context.Pump();
        _runStarts();
        Waits.CompleteFrameWaits();
        Waits.CompleteDelays(Time, UnscaledTime);
        // A task awaited twice resumes its second awaiter through a post; run those now, not a frame late.
        Context.Pump();
        AdvanceTimers();
        RunHooks(_updateHooks, "an update hook");
        RunUpdatables();
        Waits.TestConditions();
        Context.Pump();
    }

    private void AdvanceTimers()
    {
        var count = _timers.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var timer = _timers[i];
            var keep = timer.StartFrame == FrameCount ? timer.IsRunning : timer.Advance(DeltaTime, _log);
            if (keep) _timers[kept++] = timer;
        }
        ListPasses.CompactAfterPass(_timers, count, kept);
    }

    private void RunUpdatables()
    {
        var count = _updatables.SlotCount;
        for (var i = 0; i < count; i++)
        {
            var updatable = _updatables[i];
            if (updatable is null) continue;
            try
            {
                updatable.FrameUpdate();
            }
            catch (Exception e)
            {
                _log.Exception(e, $"{updatable.GetType().Name}.FrameUpdate");
            }
        }
        // Components taken out during the pass left holes; close them once, keeping the order.
        _updatables.Compact();
    }

    private void RunLateUpdate()
    {
        var count = _lateUpdates.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var subscription = _lateUpdates[i];
            if (!subscription.IsActive) continue;
            _lateUpdates[kept++] = subscription;
            try
            {
                subscription.Callback();
            }
            catch (Exception e)
            {
                _log.Exception(e, $"a late update of '{subscription.Owner.Name}'");
            }
        }
        ListPasses.CompactAfterPass(_lateUpdates, count, kept);
        RunHooks(_lateHooks, "a late hook");
    }

    // By index: a service created inside a hook (on first use) may add a hook of the same kind.
    private void RunHooks(List<Action> hooks, string what)
    {
        for (var i = 0; i < hooks.Count; i++)
        {
            try
            {
                hooks[i]();
            }
            catch (Exception e)
            {
                _log.Exception(e, what);
            }
        }
    }

    // Only components implement the interface in the engine's lists, so the slot lives on the component.
    private readonly struct UpdateSlot : ISlotAccess<IFrameUpdate>
    {
        public static int Get(IFrameUpdate item) => ((Component)item).UpdateSlot;

        public static void Set(IFrameUpdate item, int slot) => ((Component)item).UpdateSlot = slot;
    }
}
