using Rivet.Device;
using Rivet.Timing;

namespace Rivet.Tweens;

/// <summary>
/// The tweens of one engine, advanced by an update hook of the frame loop. A tween made during a frame takes
/// its first step in the next one, so it never jumps by time that passed before it existed. Stepping
/// allocates nothing: the list is compacted in place and each tween keeps its own state.
/// </summary>
public sealed class TweenRunner
{
    private readonly FrameLoop _loop;
    private readonly EngineLog _log;
    private readonly List<Tweener> _tweens = new();

    internal TweenRunner(FrameLoop loop, EngineLog log)
    {
        _loop = loop;
        _log = log;
        loop.AddUpdateHook(Update);
    }

    /// <summary>Tweens not yet dropped; an ended tween is dropped at the next update step.</summary>
    public int Count => _tweens.Count;

    internal long FrameCount => _loop.FrameCount;

    public Tweener Value(float from, float to, float duration, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        return Add(new FloatTween(this, from, to, duration, onUpdate));
    }

    public Tweener Value(int from, int to, float duration, Action<int> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        return Add(new IntTween(this, from, to, duration, onUpdate));
    }

    public Tweener Move(Transform target, Vector3 worldPosition, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Add(new MoveTween(this, target, worldPosition, duration));
    }

    public Tweener Scale(Transform target, Vector3 localScale, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Add(new ScaleTween(this, target, localScale, duration));
    }

    public Tweener Fade(IFadeable target, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Add(new FadeTween(this, target, alpha, duration));
    }

    public Tweener PunchScale(Transform target, Vector3 strength, float duration, int vibrato, float elasticity)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Add(new PunchScaleTween(this, target, strength, duration, vibrato, elasticity));
    }

    public Tweener DelayedCall(float seconds, Action onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        return Add(new DelayedCall(this, seconds, onDone));
    }

    /// <summary>Kills every running tween whose target or owner is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        // Kill handlers may start tweens; those are not this call's business.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || !tween.Drives(target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal void Report(Exception e, string what) => _log.Exception(e, what);

    private Tweener Add(Tweener tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    private void Update()
    {
        var loop = _loop;
        var frame = loop.FrameCount;
        var count = _tweens.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            var keep = tween.CreatedOnFrame == frame
                ? tween.IsActive
                : tween.Advance(tween.IsUnscaled ? loop.UnscaledDeltaTime : loop.DeltaTime);
            if (keep) _tweens[kept++] = tween;
        }
        ListPasses.CompactAfterPass(_tweens, count, kept);
    }
}
