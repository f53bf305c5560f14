namespace Rivet.Tweens;

/// <summary>
/// A running tween, as the handle that <see cref="Tween"/> returns. It advances at the update step of every
/// frame after the one it was made in, in game time unless <see cref="SetUnscaled"/> says otherwise, and
/// reads its start value (a position, a scale, an alpha) on its first step.
/// <para>Handlers, in the order they run: on-update after every step, on-complete when the end is reached
/// (naturally or through <see cref="Kill"/> with complete), on-kill whenever the tween ends that way or is
/// killed. A tween whose target or owner is destroyed ends at its next step without touching it and without
/// running any handler, since the handlers would touch the same dead object. A throwing handler goes to the
/// engine log; a tween whose own step throws is killed.</para>
/// </summary>
public abstract class Tweener
{
    /// <summary>Frame times summed in single precision fall a hair short of round durations (42 frames of
    /// 1/60 s sum to just under 0.7 s); a step that gets this close to the end lands on it.</summary>
    private const float EndTolerance = 1e-5f;

    private readonly TweenRunner _runner;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private float _delayLeft;
    private bool _begun;

    private protected Tweener(TweenRunner runner, float duration, object? target)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts zero or more seconds.");
        _runner = runner;
        Target = target;
        Duration = duration;
        CreatedOnFrame = runner.FrameCount;
    }

    /// <summary>Seconds from start to end, not counting the delay.</summary>
    public float Duration { get; }

    /// <summary>Seconds of the tween's own time run so far, not counting the delay.</summary>
    public float Elapsed { get; private set; }

    public Ease Ease { get; private set; } = Tween.DefaultEase;

    /// <summary>True when the tween runs in real time, whatever the time scale.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>The object whose destruction ends the tween, besides its target.</summary>
    public EngineObject? Owner { get; private set; }

    /// <summary>The object the tween drives (a transform, something fadeable); none for values and delayed calls.
    /// When it is an engine object, its destruction ends the tween.</summary>
    public object? Target { get; }

    /// <summary>True while the tween still runs (or waits out its delay).</summary>
    public bool IsActive => !IsEnded && !IsOrphaned;

    /// <summary>True once the tween has reached its end.</summary>
    public bool IsComplete { get; private set; }

    internal long CreatedOnFrame { get; }

    private bool IsEnded { get; set; }

    private bool IsOrphaned => Target is EngineObject { IsDestroyed: true } || Owner is { IsDestroyed: true };

    public Tweener SetEase(Ease ease)
    {
        if (!Enum.IsDefined(ease)) throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        Ease = ease;
        return this;
    }

    /// <summary>Runs the tween in real time (true) or game time (false, the default).</summary>
    public Tweener SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> (in the tween's own time) before the first step.</summary>
    public Tweener SetDelay(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is zero or more seconds.");
        _delayLeft = seconds;
        return this;
    }

    /// <summary>Ties the tween to <paramref name="owner"/>: once it is destroyed, the tween ends silently.</summary>
    public Tweener SetOwner(EngineObject? owner)
    {
        Owner = owner;
        return this;
    }

    /// <summary>Sets (replaces) the handler run after every step.</summary>
    public Tweener OnUpdate(Action? handler)
    {
        _onUpdate = handler;
        return this;
    }

    /// <summary>Sets (replaces) the handler run when the tween reaches its end.</summary>
    public Tweener OnComplete(Action? handler)
    {
        _onComplete = handler;
        return this;
    }

    /// <summary>Sets (replaces) the handler run when the tween ends, completed or killed.</summary>
    public Tweener OnKill(Action? handler)
    {
        _onKill = handler;
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and runs its
    /// on-update and on-complete handlers; the on-kill handler runs either way. A tween that has already
    /// ended is left alone.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (!complete)
        {
            End();
            return;
        }
        // Ended first, so that a handler killing the tween again while it completes does nothing.
        IsEnded = true;
        if (Step(Duration - Elapsed)) Finish();
        else End();
    }

    /// <summary>Moves the tween on by <paramref name="deltaTime"/>; false once it is over and can be dropped.</summary>
    internal bool Advance(float deltaTime)
    {
        if (IsEnded) return false;
        if (IsOrphaned)
        {
            IsEnded = true;
            return false;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= deltaTime;
            if (_delayLeft > 0f) return true;
            deltaTime = -_delayLeft;
            _delayLeft = 0f;
        }
        else if (_begun && deltaTime <= 0f)
        {
            return true;
        }
        if (!Step(deltaTime))
        {
            End();
            return false;
        }
        if (IsEnded) return false; // its own update handler killed it
        if (Elapsed < Duration) return true;
        Finish();
        return false;
    }

    private protected abstract void Begin();

    /// <summary>Writes the value at <paramref name="progress"/>, the eased fraction (exactly 1 at the end).</summary>
    private protected abstract void Apply(float progress);

    /// <summary>The tween's own end action, run before the on-complete handler.</summary>
    private protected virtual void Completed()
    {
    }

    internal bool Drives(object target) => ReferenceEquals(Target, target) || ReferenceEquals(Owner, target);

    private bool Step(float deltaTime)
    {
        try
        {
            if (!_begun)
            {
                _begun = true;
                Begin();
            }
            Elapsed = Elapsed + deltaTime >= Duration - EndTolerance ? Duration : Elapsed + deltaTime;
            Apply(Elapsed >= Duration ? 1f : Easing.Evaluate(Ease, Elapsed / Duration));
        }
        catch (Exception e)
        {
            _runner.Report(e, "a tween step");
            return false;
        }
        Run(_onUpdate, "a tween's update handler");
        return true;
    }

    private void Finish()
    {
        IsComplete = true;
        IsEnded = true;
        try
        {
            Completed();
        }
        catch (Exception e)
        {
            _runner.Report(e, "a delayed call");
        }
        Run(_onComplete, "a tween's complete handler");
        Run(_onKill, "a tween's kill handler");
    }

    private void End()
    {
        IsEnded = true;
        Run(_onKill, "a tween's kill handler");
    }

    private void Run(Action? handler, string what)
    {
        if (handler is null) return;
        try
        {
            handler();
        }
        catch (Exception e)
        {
            _runner.Report(e, what);
        }
    }
}
