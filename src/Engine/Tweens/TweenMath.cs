namespace Rivet.Tweens;

/// <summary>Interpolation that lands exactly on the end value at progress 1 and is free to overshoot (Back eases).</summary>
internal static class TweenMath
{
    public static float Lerp(float from, float to, float progress) => progress == 1f ? to : from + (to - from) * progress;

    public static Vector3 Lerp(Vector3 from, Vector3 to, float progress) => progress == 1f ? to : from + (to - from) * progress;
}
