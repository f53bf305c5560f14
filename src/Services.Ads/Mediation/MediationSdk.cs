namespace ScrewGame.Services.Ads.Mediation;

/// <summary>
/// The stand-in of the mediation service's client library: a key, test devices, an initialisation
/// answered later on the main thread, and one object per format. Loads before the initialisation has
/// answered fail with <see cref="MediationErrorInfo.NotInitializedCode"/>.
/// </summary>
public sealed class MediationSdk
{
    private readonly AdStandIns _ads;
    private string[] _testDevices = [];
    private bool _initializing;

    internal MediationSdk(AdStandIns ads)
    {
        _ads = ads;
        Banner = new MediationViewAds(ads, this, AdFormat.Banner);
        MRec = new MediationViewAds(ads, this, AdFormat.MRec);
        Interstitial = new MediationFullScreenAds(ads, this, AdFormat.Interstitial);
        Rewarded = new MediationRewardedAds(ads, this);
    }

    /// <summary>The library of the engine running on this thread.</summary>
    public static MediationSdk Current => AdStandIns.Current.Mediation;

    /// <summary>Raised once, on the main thread, when <see cref="InitializeSdk"/> has been answered.</summary>
    public event Action<MediationSdkConfiguration>? Initialized;

    public MediationViewAds Banner { get; }

    public MediationViewAds MRec { get; }

    public MediationFullScreenAds Interstitial { get; }

    public MediationRewardedAds Rewarded { get; }

    public string SdkKey { get; private set; } = "";

    public IReadOnlyList<string> TestDeviceAdvertisingIdentifiers => _testDevices;

    /// <summary>The library also writes each of its lines to the engine log.</summary>
    public bool VerboseLogging { get; private set; }

    public bool IsInitialized { get; private set; }

    public void SetSdkKey(string sdkKey)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(sdkKey);
        SdkKey = sdkKey;
    }

    public void SetTestDeviceAdvertisingIdentifiers(string[] advertisingIdentifiers)
    {
        ArgumentNullException.ThrowIfNull(advertisingIdentifiers);
        _testDevices = (string[])advertisingIdentifiers.Clone();
        // Advertising ids name a person's device: the log tells them apart without giving them away.
        Write($"test devices {string.Join(", ", _testDevices.Select(Secrets.Mask))}");
    }

    public void SetVerboseLogging(bool enabled) => VerboseLogging = enabled;

    /// <summary>Starts the library; <see cref="Initialized"/> follows after the network's answer delay. A second call does nothing.</summary>
    /// <exception cref="InvalidOperationException">No SDK key has been set.</exception>
    public void InitializeSdk()
    {
        if (SdkKey.Length == 0) throw new InvalidOperationException("Set the mediation SDK key before initialising the library.");
        if (_initializing || IsInitialized) return;
        _initializing = true;
        Write($"initialise key={Secrets.Mask(SdkKey)}");
        _ads.AnswerLater(AdNetwork.Mediation, "the mediation initialisation", () =>
        {
            IsInitialized = true;
            _initializing = false;
            var configuration = new MediationSdkConfiguration(IsTestMode: _testDevices.Length > 0);
            Write($"initialised test mode={configuration.IsTestMode}");
            _ads.Raise("the mediation initialisation", Initialized, h => h(configuration));
        });
    }

    /// <summary>The height in pixels of an adaptive banner across <paramref name="widthPixels"/>: 50 per 320 of width, at least 50.</summary>
    public float GetAdaptiveBannerHeight(float widthPixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(widthPixels);
        return MathF.Round(Math.Max(widthPixels * 50f / 320f, 50f));
    }

    internal void Write(string text)
    {
        _ads.Log.Write(AdNetwork.Mediation, text);
        if (VerboseLogging) _ads.Engine.Log.Info("[mediation] " + text);
    }

    internal static MediationErrorInfo ErrorFor(LoadAnswer answer) => answer == LoadAnswer.Offline
        ? new MediationErrorInfo(MediationErrorInfo.NoNetworkCode, "No network", "The device is offline: the ad request could not be sent.")
        : new MediationErrorInfo(MediationErrorInfo.NoFillCode, "No fill", "No network of the waterfall had an ad for this unit.");

    internal static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Banner => "BANNER",
        AdFormat.MRec => "MREC",
        AdFormat.Interstitial => "INTER",
        _ => "REWARDED",
    };

    internal MediationAdInfo NewAdInfo(string adUnit, AdFormat format)
    {
        var creative = _ads.Engine.Random.Range(100000, 1000000);
        return new MediationAdInfo(adUnit, FormatName(format), "AppLovin", "standin-" + FormatName(format).ToLowerInvariant(), "",
            $"creative-{creative}", _ads.DrawRevenue(AdNetwork.Mediation, format), "estimated");
    }
}
