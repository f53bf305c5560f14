namespace Rivet.Tweens;

/// <summary>An integer from one value to another (the eased value rounded), handed to a callback at every step.</summary>
internal sealed class IntTween(TweenRunner runner, int from, int to, float duration, Action<int> onValue)
    : Tweener(runner, duration, null)
{
    private protected override void Begin()
    {
    }

    private protected override void Apply(float progress)
        => onValue(progress >= 1f ? to : (int)MathF.Round(from + (to - (float)from) * progress, MidpointRounding.AwayFromZero));
}
