namespace Rivet.Tweens;

/// <summary>A transform's world position, from where it is at the first step to a given point.</summary>
internal sealed class MoveTween(TweenRunner runner, Transform target, Vector3 end, float duration)
    : Tweener(runner, duration, target)
{
    private Vector3 _start;

    private protected override void Begin() => _start = target.Position;

    private protected override void Apply(float progress) => target.Position = TweenMath.Lerp(_start, end, progress);
}
