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
}
