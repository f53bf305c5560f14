/*
 * Turns the fraction of a tween's time that has run into the fraction of its change to show;
 * Tweener.Step calls it for steps short of the end and passes exactly 1 to Apply itself at the
 * end.
 */
namespace Rivet.Tweens;

/// <summary>The curves behind <see cref="Ease"/>: each maps a progress in [0, 1] to an eased progress that is
/// 0 at 0 and exactly 1 at 1 (the Back curves leave [0, 1] in between).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// One more than the overshoot, so that at t = 1 the cubic term minus the square term of InBack
    /// leaves 1.
    /// </summary>
    private const float BackCubic = BackOvershoot + 1f;
    private const float BackInOut = BackOvershoot * 1.525f;

    public static float Evaluate(Ease ease, float t)
    {
        // These two guards clamp the input and pin both ends against rounding in the curves; an
        // undefined ease goes unnoticed there.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // InOut halves meet at 0.5: InOutQuad at 0.75 gives 1 - 0.5 * 0.5 / 2 = 0.875. OutBack at
        // 0.5 is already about 1.088.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(-2f * t + 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InBack => BackCubic * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1f + BackCubic * Cube(t - 1f) + BackOvershoot * Square(t - 1f),
            Ease.InOutBack => t < 0.5f
                ? Square(2f * t) * ((BackInOut + 1f) * 2f * t - BackInOut) / 2f
                : (Square(2f * t - 2f) * ((BackInOut + 1f) * (t * 2f - 2f) + BackInOut) + 2f) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
