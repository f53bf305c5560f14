namespace Rivet.Tweens;

/// <summary>A float from one value to another, handed to a callback at every step.</summary>
internal sealed class FloatTween(TweenRunner runner, float from, float to, float duration, Action<float> onValue)
    : Tweener(runner, duration, null)
{
    private protected override void Begin()
    {
    }

    private protected override void Apply(float progress) => onValue(TweenMath.Lerp(from, to, progress));
}
