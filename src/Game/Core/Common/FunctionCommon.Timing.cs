using Rivet.Tweens;

public static partial class FunctionCommon
{
    /// <summary>A shared end-of-frame wait, for code that waits for the frame to be over.</summary>
    public static readonly Func<Task> WaitForEndOfFrame = Wait.EndOfFrame;

    /// <summary>A tween of an integer over <paramref name="speed"/> seconds of game time with the tween library's
    /// default ease; <paramref name="onUpdate"/> gets each new value. The caller may set it to ignore the time scale.</summary>
    public static Tweener ChangeValueInt(int startValue, int endValue, float speed, Action<int>? onUpdate)
        => Tween.Value(startValue, endValue, speed, value => onUpdate?.Invoke(value));

    /// <summary>As <see cref="ChangeValueInt"/> for a float.</summary>
    public static Tweener ChangeValueFloat(float startValue, float endValue, float speed, Action<float>? onUpdate)
        => Tween.Value(startValue, endValue, speed, value => onUpdate?.Invoke(value));

    /// <summary><paramref name="onDone"/> after <paramref name="time"/> seconds of real time, whatever the time scale.</summary>
    public static Tweener DelayTime(float time, Action onDone) => Tween.DelayedCall(time, onDone).SetUnscaled();
}
