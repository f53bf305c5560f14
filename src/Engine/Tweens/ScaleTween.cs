namespace Rivet.Tweens;

/// <summary>A transform's local scale, from what it is at the first step to a given scale.</summary>
internal sealed class ScaleTween(TweenRunner runner, Transform target, Vector3 end, float duration)
    : Tweener(runner, duration, target)
{
    private Vector3 _start;

    private protected override void Begin() => _start = target.LocalScale;

    private protected override void Apply(float progress) => target.LocalScale = TweenMath.Lerp(_start, end, progress);
}
