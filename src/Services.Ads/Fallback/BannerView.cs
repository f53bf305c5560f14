/*
 * Turns load, show and hide calls into delayed answers, events and log lines for one banner unit.
 * LoadAd hands a callback to the engine's AdStandIns, which runs it after the network's delay; on
 * a fill it notes that an ad is held, raises the loaded event and pays if the view is visible.
 * Show pays as well when it reveals a view that already holds an ad. The flags _hasAd, _destroyed
 * and IsVisible decide what each call may do, and destruction is final.
 */
namespace ScrewGame.Services.Ads.Fallback;

/// <summary>
/// A banner of the fallback network. It is visible from its creation until hidden, as the network's
/// banners are; each ad it loads while visible pays one impression.
/// </summary>
public sealed class BannerView
{
    private readonly AdStandIns _ads;
    private bool _hasAd;
    private bool _destroyed;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(adUnitId);
        ArgumentNullException.ThrowIfNull(size);
        if (!Enum.IsDefined(position)) throw new ArgumentOutOfRangeException(nameof(position), position, "Not a banner position.");
        _ads = AdStandIns.Current;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        Write($"create {size.Width}x{size.Height} at {position}");
    }

    public event Action? OnBannerAdLoaded;

    public event Action<LoadAdError>? OnBannerAdLoadFailed;

    public event Action<AdValue>? OnAdPaid;

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsVisible { get; private set; } = true;

    public ResponseInfo? GetResponseInfo() => _hasAd ? new ResponseInfo($"standin-banner-{AdUnitId}", "StandInAdapter") : null;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_destroyed) throw new InvalidOperationException("A destroyed banner view cannot load.");
        _ads.AnswerLoad(AdNetwork.Fallback, AdFormat.Banner, $"banner load unit={AdUnitId} {request}", answer =>
        {
            // The view may be destroyed while the answer is still on its way; the answer is then
            // dropped without an event.
            if (_destroyed) return;
            if (answer != LoadAnswer.Filled)
            {
                var error = answer == LoadAnswer.Offline
                    ? new LoadAdError(AdError.NetworkErrorCode, "Network error: the device is offline.")
                    : new LoadAdError(AdError.NoFillCode, "No fill: no ad to show for this request.");
                // A failed load leaves _hasAd alone, so an ad from an earlier load still counts.
                _ads.Raise("banner load failed", OnBannerAdLoadFailed, h => h(error));
                return;
            }
            // Set before the event, so a handler that calls GetResponseInfo already gets a result.
            _hasAd = true;
            _ads.Raise("banner loaded", OnBannerAdLoaded, h => h());
            // Visibility is read after the handlers have run, so one that hides the banner
            // prevents this payment.
            if (IsVisible) PayImpression();
        });
    }

    public void Show()
    {
        // Only a change from hidden to visible passes, so repeating Show on a visible banner pays
        // nothing.
        if (IsVisible || _destroyed) return;
        IsVisible = true;
        Write("show");
        if (_hasAd) PayImpression();
    }

    public void Hide()
    {
        if (!IsVisible || _destroyed) return;
        IsVisible = false;
        Write("hide");
    }

    public void Destroy()
    {
        if (_destroyed) return;
        _destroyed = true;
        IsVisible = false;
        Write("destroyed");
    }

    private void PayImpression()
    {
        // Rounding before the cast keeps a floating-point product just under a whole number from
        // losing a micro: 0.0015 dollars becomes 1500.
        var value = new AdValue((long)Math.Round(_ads.DrawRevenue(AdNetwork.Fallback, AdFormat.Banner) * 1_000_000), AdValuePrecision.Estimated, "USD");
        Write($"paid {value.Value} micros {value.CurrencyCode} precision={value.Precision}");
        _ads.Raise("banner paid", OnAdPaid, h => h(value));
    }

    private void Write(string text) => _ads.Log.Write(AdNetwork.Fallback, $"banner unit={AdUnitId} {text}");
}
