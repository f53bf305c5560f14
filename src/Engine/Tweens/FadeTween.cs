namespace Rivet.Tweens;

/// <summary>An opacity, from what it is at the first step to a given alpha.</summary>
internal sealed class FadeTween(TweenRunner runner, IFadeable target, float end, float duration)
    : Tweener(runner, duration, target)
{
    private float _start;

    private protected override void Begin() => _start = target.Alpha;

    private protected override void Apply(float progress) => target.Alpha = TweenMath.Lerp(_start, end, progress);
}
