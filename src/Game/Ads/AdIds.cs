using System.Text.Json;

/// <summary>
/// The build's ad settings: the mediation service's SDK key, the ad unit ids of both networks and the
/// mediation test devices. They ship in the build's "ad-ids.json"; the environment variable
/// <see cref="SdkKeyVariable"/> replaces the SDK key for a build of its own.
/// </summary>
public sealed record AdIds
{
    public const string SdkKeyVariable = "SCREWGAME_MAX_SDK_KEY";

    private const int SdkKeyLength = 86;

    public string maxSdkKey { get; init; } = "";
    public string maxBanner { get; init; } = "";
    public string maxInterstitial { get; init; } = "";
    public string maxRewarded { get; init; } = "";
    public string maxMrec { get; init; } = "";
    public string[] maxTestDevices { get; init; } = [];
    public string admobBanner { get; init; } = "";
    public string admobInterstitial { get; init; } = "";
    public string admobRewarded { get; init; } = "";
    public string admobNative { get; init; } = "";
    public string admobAppOpen { get; init; } = "";

    /// <summary>The build's settings, read once.</summary>
    public static AdIds Build { get; } = Load();

    /// <summary>Whether <paramref name="key"/> has the form of a mediation SDK key: 86 letters, digits, '-' and '_'.</summary>
    public static bool IsSdkKey(string key) => key.Length == SdkKeyLength && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>The settings in <paramref name="json"/>, with <paramref name="environmentKey"/> for the SDK key when it
    /// has a key's form; a key of another form is refused with an error line and the build's own key stands.</summary>
    /// <exception cref="InvalidOperationException">The settings are empty or their own SDK key is not of a key's form.</exception>
    internal static AdIds Read(Stream json, string? environmentKey)
    {
        var ids = JsonSerializer.Deserialize<AdIds>(json) ?? throw new InvalidOperationException("The build's ad settings are empty.");
        if (!IsSdkKey(ids.maxSdkKey)) throw new InvalidOperationException($"The build's mediation SDK key is not {SdkKeyLength} letters, digits, '-' and '_'.");
        if (string.IsNullOrWhiteSpace(environmentKey)) return ids;
        var key = environmentKey.Trim();
        if (IsSdkKey(key)) return ids with { maxSdkKey = key };
        Log.Error($"{SdkKeyVariable} is not a mediation SDK key ({key.Length} characters; a key is {SdkKeyLength} letters, digits, '-' and '_'); the build's own key is used.");
        return ids;
    }

    private static AdIds Load()
    {
        using var stream = typeof(AdIds).Assembly.GetManifestResourceStream("ad-ids.json")
            ?? throw new InvalidOperationException("The build has no ad settings (ad-ids.json).");
        return Read(stream, Environment.GetEnvironmentVariable(SdkKeyVariable));
    }
}
