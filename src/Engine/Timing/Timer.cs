using Rivet.Device;

namespace Rivet.Timing;

/// <summary>A one-shot or looping timer in game time, attached to a component: it ends when the component
/// is destroyed. Pausing keeps the time left; a cancelled or finished timer never calls back again.</summary>
public sealed class Timer
{
    /// <summary>Frame times summed in single precision fall a hair short of round intervals (60 frames of
    /// 1/60 s leave about 1e-7 s); a timer this close to its tick ticks.</summary>
    private const float DueTolerance = 1e-5f;

    private readonly Action _callback;

    internal Timer(Component owner, float interval, bool loop, Action callback, long startFrame)
    {
        StartFrame = startFrame;
        Owner = owner;
        Interval = interval;
        Loop = loop;
        Remaining = interval;
        _callback = callback;
    }

    public Component Owner { get; }

    /// <summary>Seconds between ticks (or until the one tick of a one-shot timer).</summary>
    public float Interval { get; }

    public bool Loop { get; }

    /// <summary>Seconds of game time until the next tick.</summary>
    public float Remaining { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>False once the timer was cancelled, finished, or its owner destroyed.</summary>
    public bool IsRunning => !_ended && !Owner.IsDestroyed;

    private bool _ended;

    /// <summary>The frame the timer was started in; it counts from the next frame on, since the time of the
    /// frame it was started in had already passed.</summary>
    internal long StartFrame { get; }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Cancel() => _ended = true;

    /// <summary>Advances the timer; false once it is over and can be dropped.</summary>
    internal bool Advance(float deltaTime, EngineLog log)
    {
        if (!IsRunning) return false;
        if (IsPaused || deltaTime <= 0f) return true;
        Remaining -= deltaTime;
        while (Remaining <= DueTolerance && IsRunning)
        {
            if (Loop) Remaining += Interval;
            else _ended = true;
            try
            {
                _callback();
            }
            catch (Exception e)
            {
                log.Exception(e, $"a timer of '{Owner.Name}'");
            }
        }
        return IsRunning;
    }
}
