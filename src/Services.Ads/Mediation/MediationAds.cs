namespace ScrewGame.Services.Ads.Mediation;

/// <summary>
/// What the mediation library's object of every format shares: the format it loads, the load itself (refused
/// before the library's initialisation has answered, then filled or failed as the network answers), and the
/// events of a load and of a paid impression, each raised on the main thread.
/// </summary>
public abstract class MediationAds
{
    private protected MediationAds(AdStandIns ads, MediationSdk sdk, AdFormat format)
    {
        Ads = ads;
        Sdk = sdk;
        Format = format;
    }

    public event Action<string, MediationAdInfo>? Loaded;

    public event Action<string, MediationErrorInfo>? LoadFailed;

    public event Action<string, MediationAdInfo>? RevenuePaid;

    private protected AdStandIns Ads { get; }

    private protected MediationSdk Sdk { get; }

    private protected AdFormat Format { get; }

    /// <summary>The format's name in the library's log lines.</summary>
    private protected abstract string Name { get; }

    /// <summary>Loads an ad of <paramref name="adUnitId"/>: <paramref name="keep"/> holds the new ad, then
    /// <see cref="Loaded"/> is raised, then <paramref name="afterLoaded"/> runs. An answer that comes when
    /// <paramref name="stillWanted"/> says no is dropped.</summary>
    private protected void LoadUnit(string adUnitId, Action<MediationAdInfo> keep, Func<bool>? stillWanted = null, Action<MediationAdInfo>? afterLoaded = null)
    {
        var request = $"{Name} load unit={adUnitId}";
        if (!Sdk.IsInitialized)
        {
            Sdk.Write($"{request} refused: the library is not initialised");
            var error = new MediationErrorInfo(MediationErrorInfo.NotInitializedCode, "Not initialised", "The library was asked to load before its initialisation finished.");
            Ads.NextFrame(request, () => RaiseLoadFailed(request, adUnitId, error));
            return;
        }
        Ads.AnswerLoad(AdNetwork.Mediation, Format, request, answer =>
        {
            if (stillWanted?.Invoke() == false) return;
            if (answer != LoadAnswer.Filled)
            {
                RaiseLoadFailed(request, adUnitId, MediationSdk.ErrorFor(answer));
                return;
            }
            var info = Sdk.NewAdInfo(adUnitId, Format);
            keep(info);
            Ads.Raise(request, Loaded, h => h(adUnitId, info));
            afterLoaded?.Invoke(info);
        });
    }

    /// <summary>Writes what one impression earned, after <paramref name="written"/>, and raises <see cref="RevenuePaid"/>
    /// as <paramref name="raisedAs"/>.</summary>
    private protected void PayImpression(string written, string raisedAs, string adUnitId, MediationAdInfo info)
    {
        Sdk.Write($"{written} revenue {info.Revenue:0.000000} USD network={info.NetworkName} precision={info.RevenuePrecision}");
        Ads.Raise(raisedAs, RevenuePaid, h => h(adUnitId, info));
    }

    private void RaiseLoadFailed(string request, string adUnitId, MediationErrorInfo error)
        => Ads.Raise(request, LoadFailed, h => h(adUnitId, error));
}
