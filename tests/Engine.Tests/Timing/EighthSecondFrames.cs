namespace Rivet.Tests.Timing;

/// <summary>A host whose frames last an eighth of a second: that sums exactly in floating point, so the
/// durations of timers, waits and tweens land on frame boundaries.</summary>
internal static class EighthSecondFrames
{
    public static HeadlessHost Host() => new(new HeadlessHostOptions { FrameTime = 0.125f });
}
