using System.Text.Json;

/// <summary>
/// The build's ad settings: the mediation service's SDK key, the ad unit ids of both networks and the
/// mediation test devices. They ship in the build's "ad-ids.json"; the environment variable
/// <see cref="SdkKeyVariable"/> replaces the SDK key for a build of its own.
/// </summary>
public sealed class AdIds
{
    public const string SdkKeyVariable = "SCREWGAME_MAX_SDK_KEY";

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

    private static AdIds Load()
    {
        using var stream = typeof(AdIds).Assembly.GetManifestResourceStream("ad-ids.json")
            ?? throw new InvalidOperationException("The build has no ad settings (ad-ids.json).");
        var ids = JsonSerializer.Deserialize<AdIds>(stream) ?? throw new InvalidOperationException("The build's ad settings are empty.");
        var key = Environment.GetEnvironmentVariable(SdkKeyVariable);
        return string.IsNullOrWhiteSpace(key) ? ids : new AdIds
        {
            maxSdkKey = key.Trim(),
            maxBanner = ids.maxBanner,
            maxInterstitial = ids.maxInterstitial,
            maxRewarded = ids.maxRewarded,
            maxMrec = ids.maxMrec,
            maxTestDevices = ids.maxTestDevices,
            admobBanner = ids.admobBanner,
            admobInterstitial = ids.admobInterstitial,
            admobRewarded = ids.admobRewarded,
            admobNative = ids.admobNative,
            admobAppOpen = ids.admobAppOpen,
        };
    }
}
