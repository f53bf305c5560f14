namespace Rivet.Tweens;

/// <summary>An action run once its time is over: a tween with nothing to move.</summary>
internal sealed class DelayedCall(TweenRunner runner, float seconds, Action onDone)
    : Tweener(runner, seconds, null)
{
    private protected override void Begin()
    {
    }

    private protected override void Apply(float progress)
    {
    }

    private protected override void Completed() => onDone();
}
