namespace Rivet.UI.Transitions;

internal static class Easing
{
    private const float Back = 1.70158f;

    /// <summary>The eased fraction of <paramref name="t"/> (0 to 1); the back eases leave 0 to 1 on the way.</summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t,
        Ease.InBack => t * t * ((Back + 1f) * t - Back),
        Ease.OutBack => 1f + (t - 1f) * (t - 1f) * ((Back + 1f) * (t - 1f) + Back),
        _ => t,
    };
}
