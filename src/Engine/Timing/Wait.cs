using Rivet.Hosting;

namespace Rivet;

/// <summary>
/// Awaitable waits on the frame loop. Every wait resumes on the main thread at the update step of the
/// frame in which it is due. These are the only waits game code uses: thread-pool timers would resume
/// off the frame loop.
/// </summary>
public static class Wait
{
    /// <summary>Waits <paramref name="milliseconds"/> of game time; stands still at time scale 0.</summary>
    public static Task Delay(int milliseconds) => Delay(milliseconds, unscaled: false);

    /// <summary>Waits <paramref name="milliseconds"/> of real time, whatever the time scale.</summary>
    public static Task DelayUnscaled(int milliseconds) => Delay(milliseconds, unscaled: true);

    public static Task Delay(int milliseconds, bool unscaled)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(milliseconds);
        var loop = GameEngine.Current.Loop;
        var now = unscaled ? loop.UnscaledTime : loop.Time;
        return loop.Waits.Delay(now + milliseconds / 1000.0, unscaled);
    }

    /// <summary>Resumes at the next frame's update step.</summary>
    public static Task NextFrame() => GameEngine.Current.Loop.Waits.NextFrame();

    /// <summary>Resumes at the end of this frame, after the late updates and before destroyed objects are torn down.</summary>
    public static Task EndOfFrame() => GameEngine.Current.Loop.Waits.EndOfFrame();

    /// <summary>Resumes at the first update step at which <paramref name="condition"/> holds; it is tested once per frame.</summary>
    public static Task Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return GameEngine.Current.Loop.Waits.Until(condition);
    }

    public static Task All(params Task[] tasks) => Task.WhenAll(tasks);

    public static Task All(IEnumerable<Task> tasks) => Task.WhenAll(tasks);
}
