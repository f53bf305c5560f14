using Rivet.Hosting;

namespace Rivet;

/// <summary>The running engine's time, read by game code.</summary>
public static class Time
{
    private static Timing.FrameLoop Loop => GameEngine.Current.Loop;

    /// <summary>Game seconds since the start.</summary>
    public static float GameTime => (float)Loop.Time;

    public static float UnscaledTime => (float)Loop.UnscaledTime;

    public static float DeltaTime => Loop.DeltaTime;

    public static float UnscaledDeltaTime => Loop.UnscaledDeltaTime;

    public static long FrameCount => Loop.FrameCount;

    public static float TimeScale
    {
        get => Loop.TimeScale;
        set => Loop.TimeScale = value;
    }

    /// <summary>Something holds game time still, whatever the time scale says.</summary>
    public static bool IsGameTimeHeld => Loop.IsGameTimeHeld;

    /// <summary>Stops game time until <paramref name="holder"/> releases it; the time scale is left as it is.</summary>
    public static void HoldGameTime(object holder) => Loop.HoldGameTime(holder);

    public static void ReleaseGameTime(object holder) => Loop.ReleaseGameTime(holder);
}
