using Rivet.Hosting;
using Rivet.Tweens;

namespace Rivet;

/// <summary>
/// Tweens of the running engine: values, positions, scales, opacities, punches and delayed calls. Every tween
/// runs in game time (it stands still at time scale 0) unless set otherwise with
/// <see cref="Tweener.SetUnscaled"/>, and eases with <see cref="DefaultEase"/> unless given another ease.
/// </summary>
public static class Tween
{
    /// <summary>The ease of a new tween: a quick start that settles gently, which reads as natural for
    /// pieces and UI alike. Punches are the exception: they run linearly, their swing is the motion.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private static TweenRunner Runner => GameEngine.Current.Tweens;

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/>; <paramref name="onUpdate"/> gets the current value at every step.</summary>
    public static Tweener Value(float from, float to, float duration, Action<float> onUpdate) => Runner.Value(from, to, duration, onUpdate);

    /// <summary>An integer from <paramref name="from"/> to <paramref name="to"/>; <paramref name="onUpdate"/> gets the current value at every step.</summary>
    public static Tweener Value(int from, int to, float duration, Action<int> onUpdate) => Runner.Value(from, to, duration, onUpdate);

    /// <summary>Moves <paramref name="target"/>'s world position to <paramref name="worldPosition"/>.</summary>
    public static Tweener Move(Transform target, Vector3 worldPosition, float duration) => Runner.Move(target, worldPosition, duration);

    /// <summary>Scales <paramref name="target"/>'s local scale to <paramref name="localScale"/>.</summary>
    public static Tweener Scale(Transform target, Vector3 localScale, float duration) => Runner.Scale(target, localScale, duration);

    /// <summary>Fades <paramref name="target"/>'s alpha to <paramref name="alpha"/>; when the target is an engine
    /// object, its destruction ends the tween.</summary>
    public static Tweener Fade(IFadeable target, float alpha, float duration) => Runner.Fade(target, alpha, duration);

    /// <summary>Kicks <paramref name="target"/>'s local scale by <paramref name="strength"/> and lets it swing back
    /// <paramref name="vibrato"/> times, dying away to the start scale; <paramref name="elasticity"/> (0 to 1) is how
    /// far the swings go below the start scale.</summary>
    public static Tweener PunchScale(Transform target, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f)
        => Runner.PunchScale(target, strength, duration, vibrato, elasticity);

    /// <summary>Calls <paramref name="onDone"/> after <paramref name="seconds"/>; killing the handle first cancels it.</summary>
    public static Tweener DelayedCall(float seconds, Action onDone) => Runner.DelayedCall(seconds, onDone);

    /// <summary>Kills every running tween that drives or is owned by <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    /// <summary>Kills every tween of <paramref name="tweens"/> and empties the list.</summary>
    public static void KillAll(List<Tweener> tweens, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        // By index: a kill handler may add to the list, and those are killed too.
        for (var i = 0; i < tweens.Count; i++) tweens[i].Kill(complete);
        tweens.Clear();
    }
}
