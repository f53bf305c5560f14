using Rivet.Device;

namespace Rivet.Hosting;

public sealed class HeadlessHostOptions
{
    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>A data folder to reuse (to test what a second run reads); null makes a fresh temporary one.</summary>
    public string? DataFolder { get; init; }

    public bool IsDevelopmentBuild { get; init; } = true;

    public TextWriter? LogWriter { get; init; }

    public int RandomSeed { get; init; } = 12345;

    /// <summary>The wall clock; null gives a manual clock at noon on 2026-01-01.</summary>
    public IClock? Clock { get; init; }

    /// <summary>The device; null gives a <see cref="HeadlessDevicePlatform"/>: online, URLs recorded and not opened.</summary>
    public IDevicePlatform? Platform { get; init; }

    public bool ResetStaticState { get; init; } = true;
}
