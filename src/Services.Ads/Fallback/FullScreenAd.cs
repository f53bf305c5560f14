/*
 * Takes one ad from its load to its close. The static Load asks AdStandIns for an answer and, when
 * filled, builds the subclass instance through a factory with a freshly drawn revenue. The
 * subclass's own show method calls ShowAd, which checks the ad's state and hands the ad itself to
 * the shared player as an IFullScreenAdSession. The player then calls the explicit interface
 * methods at the end of the class, which turn its steps into the public events and the reward
 * callback.
 */
namespace ScrewGame.Services.Ads.Fallback;

/// <summary>
/// One loaded full-screen ad of the fallback network. It can be shown once, until it expires; its events
/// are raised on the main thread in the order opened, impression, paid, (clicked), closed, or failed to show.
/// </summary>
public abstract class FullScreenAd : IFullScreenAdSession
{
    private readonly AdStandIns _ads;
    private readonly double _revenue;
    private Action? _onRewardEarned;
    /// <summary>
    /// Set once a show passes the checks and never reset, so a show that the player then fails
    /// still uses the ad up.
    /// </summary>
    private bool _shown;
    private bool _destroyed;

    private protected FullScreenAd(AdStandIns ads, AdFormat format, string adUnitId, double revenue)
    {
        _ads = ads;
        Format = format;
        AdUnitId = adUnitId;
        _revenue = revenue;
        // Subclasses are constructed inside the load answer, so the expiry runs from the answer,
        // not from the request.
        LoadedAtUtc = ads.Engine.Clock.UtcNow;
        Response = new ResponseInfo($"standin-{ads.Engine.Random.Range(100000, 1000000)}", "StandInAdapter");
    }

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public string AdUnitId { get; }

    public AdFormat Format { get; }

    /// <summary>When the load finished, by the engine's clock.</summary>
    public DateTime LoadedAtUtc { get; }

    public TimeSpan TimeSinceLoad => _ads.Engine.Clock.UtcNow - LoadedAtUtc;

    /// <summary>How long a loaded ad stays showable.</summary>
    public abstract TimeSpan Expiry { get; }

    /// <summary>
    /// The limit itself counts as expired: with an expiry of one hour, an ad aged exactly 60
    /// minutes is refused.
    /// </summary>
    public bool IsExpired => TimeSinceLoad >= Expiry;

    private protected ResponseInfo Response { get; }

    private string What => $"{NameOf(Format)} unit={AdUnitId}";

    public ResponseInfo GetResponseInfo() => Response;

    /// <summary>Not yet shown, not destroyed and not expired.</summary>
    public bool CanShowAd() => !_shown && !_destroyed && !IsExpired;

    /// <summary>Releases the ad; it can no longer be shown.</summary>
    public void Destroy()
    {
        if (_destroyed) return;
        _destroyed = true;
        _ads.Log.Write(AdNetwork.Fallback, $"{What} destroyed");
    }

    private protected void ShowAd(Action? onRewardEarned)
    {
        // Thrown to the caller before any state changes, so no event follows and the ad stays
        // showable.
        if (_ads.Settings.Fallback.ShowThrows is { } broken) throw broken;
        (int Code, string Reason)? refusal = _destroyed ? (AdError.AdReusedCode, "the ad was destroyed")
            : _shown ? (AdError.AdReusedCode, "the ad has already been shown")
            : IsExpired ? (AdError.AdExpiredCode, "the ad has expired")
            : null;
        if (refusal is { } refused)
        {
            _ads.Log.Write(AdNetwork.Fallback, $"{What} show refused: {refused.Reason}");
            var error = new AdError(refused.Code, refused.Reason);
            // Reported a frame later, after the show call has returned; the handlers are read
            // then, so one attached right after the call is still told.
            _ads.NextFrame(What, () => _ads.Raise(What, OnAdFullScreenContentFailed, h => h(error)));
            return;
        }
        _shown = true;
        _onRewardEarned = onRewardEarned;
        _ads.Player.Play(AdNetwork.Fallback, Format, SampleAdUnits.IsSample(AdUnitId) ? What + " (test ad)" : What, this);
    }

    private protected static void Load<TAd>(AdFormat format, string adUnitId, AdRequest request,
        Func<AdStandIns, double, TAd> create, Action<TAd?, LoadAdError?> onLoaded) where TAd : FullScreenAd
    {
        // Bad arguments throw at the call; only the network's answers arrive through onLoaded.
        ArgumentException.ThrowIfNullOrWhiteSpace(adUnitId);
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onLoaded);
        var ads = AdStandIns.Current;
        var test = SampleAdUnits.IsSample(adUnitId) ? " (test ad)" : "";
        ads.AnswerLoad(AdNetwork.Fallback, format, $"{NameOf(format)} load unit={adUnitId}{test} {request}", answer =>
        {
            switch (answer)
            {
                case LoadAnswer.Filled:
                    // Revenue is drawn once here and kept by the ad, so the paid event reports the
                    // amount fixed at load.
                    onLoaded(create(ads, ads.DrawRevenue(AdNetwork.Fallback, format)), null);
                    break;
                case LoadAnswer.Offline:
                    onLoaded(null, new LoadAdError(AdError.NetworkErrorCode, "Network error: the device is offline."));
                    break;
                default:
                    onLoaded(null, new LoadAdError(AdError.NoFillCode, "No fill: no ad to show for this request."));
                    break;
            }
        });
    }

    private static string NameOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        _ => "app-open",
    };

    void IFullScreenAdSession.Opened()
    {
        _ads.Raise(What, OnAdFullScreenContentOpened, h => h());
        _ads.Raise(What, OnAdImpressionRecorded, h => h());
        // Dollars become micros, so 0.0123 gives 12300; rounding comes before the cast because the
        // cast alone would cut off a product just below a whole number.
        var value = new AdValue((long)Math.Round(_revenue * 1_000_000), AdValuePrecision.Estimated, "USD");
        _ads.Log.Write(AdNetwork.Fallback, $"{What} paid {value.Value} micros {value.CurrencyCode} precision={value.Precision}");
        _ads.Raise(What, OnAdPaid, h => h(value));
    }

    void IFullScreenAdSession.Clicked() => _ads.Raise(What, OnAdClicked, h => h());

    /// <summary>
    /// Null for formats without a reward. The player calls this RewardsPerShow times, so a setting
    /// of 2 runs the callback twice.
    /// </summary>
    void IFullScreenAdSession.RewardEarned() => _onRewardEarned?.Invoke();

    void IFullScreenAdSession.Closed() => _ads.Raise(What, OnAdFullScreenContentClosed, h => h());

    void IFullScreenAdSession.FailedToShow(string reason) =>
        _ads.Raise(What, OnAdFullScreenContentFailed, h => h(new AdError(AdError.InternalErrorCode, reason)));
}
