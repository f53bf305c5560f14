using Rivet.Device;

namespace ScrewGame.PlayKit;

/// <summary>How a play session's run is set up before its first frame.</summary>
public sealed class PlaySessionOptions
{
    /// <summary>The level texts of the normal track, level 1 first, in place of the shipped levels; null keeps the shipped ones.</summary>
    public IReadOnlyList<string>? Levels { get; init; }

    /// <summary>Saved records to find in the preference store at start, by record name ("PlayerInfo" -> its JSON).</summary>
    public IReadOnlyDictionary<string, string>? SavedRecords { get; init; }

    /// <summary>Starts the run as a development build (the engine log stays on). On by default: sessions read the log.</summary>
    public bool IsDevelopmentBuild { get; init; } = true;

    public int RandomSeed { get; init; } = 12345;

    /// <summary>A data folder to reuse, for what a second run reads; null gives a fresh one, deleted with the session.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Runs on the session's engine before the game starts: to set up the outside services' stand-ins.</summary>
    public Action<Rivet.Hosting.GameEngine>? BeforeStart { get; init; }

    /// <summary>Lets the app-open ad show at the cold start. Off by default: it would cover the screen (and take
    /// the taps) of whatever a test opens in the first seconds.</summary>
    public bool ColdStartAd { get; init; }

    /// <summary>The device; null gives an online headless device.</summary>
    public IDevicePlatform? Platform { get; init; }

    /// <summary>True runs the game from its loading scene, as a player's run begins; false (the default) starts
    /// only the start-up gate and leaves the scene empty until a level is opened, so the loading screen's own
    /// timed choice never interferes with a level.</summary>
    public bool FromLoadingScene { get; init; }
}
