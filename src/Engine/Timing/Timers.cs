using Rivet.Hosting;

namespace Rivet.Timing;

/// <summary>Timers attached to components, in game time, and the late-update subscription.</summary>
public static class Timers
{
    /// <summary>Calls <paramref name="callback"/> once, <paramref name="seconds"/> of game time from now.</summary>
    public static Timer Once(Component owner, float seconds, Action callback)
        => GameEngine.Current.Loop.StartTimer(owner, seconds, loop: false, callback);

    /// <summary>Calls <paramref name="callback"/> every <paramref name="seconds"/> of game time, the first time one interval from now.</summary>
    public static Timer Repeat(Component owner, float seconds, Action callback)
        => GameEngine.Current.Loop.StartTimer(owner, seconds, loop: true, callback);

    /// <summary>Calls <paramref name="callback"/> once per frame after all updates until disposed or the owner is destroyed.</summary>
    public static LateUpdateSubscription OnLateUpdate(Component owner, Action callback)
        => GameEngine.Current.Loop.SubscribeLateUpdate(owner, callback);
}
