using Rivet.Hosting;

namespace ScrewGame.Services.Tests;

/// <summary>Hosts whose frames last an eighth of a second, so delays in milliseconds fall on exact frames.</summary>
internal static class TestHosts
{
    public const float FrameTime = 0.125f;

    public static HeadlessHost New(string? dataFolder = null) => new(new HeadlessHostOptions { FrameTime = FrameTime, DataFolder = dataFolder });

    /// <summary>The frame at whose update step a wait of <paramref name="milliseconds"/> started before frame 1 ends.</summary>
    public static long FrameOf(int milliseconds) => Math.Max(1, (long)Math.Ceiling(milliseconds / 1000.0 / FrameTime));
}
