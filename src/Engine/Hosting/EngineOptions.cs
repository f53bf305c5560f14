using Rivet.Device;

namespace Rivet.Hosting;

/// <summary>What a host tells the engine it creates.</summary>
public sealed class EngineOptions
{
    /// <summary>Folder for the player's saved data; null means the platform's usual place.</summary>
    public string? DataFolder { get; init; }

    public bool IsDevelopmentBuild { get; init; }

    public string ApplicationId { get; init; } = "com.studio.screwgame";

    /// <summary>Where log lines are echoed; null keeps them in memory only.</summary>
    public TextWriter? LogWriter { get; init; }

    public int LogCapacity { get; init; } = 10_000;

    public int RandomSeed { get; init; } = Environment.TickCount;

    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>The machine's network state and URL opener.</summary>
    public IDevicePlatform Platform { get; init; } = new SystemDevicePlatform();
}
