namespace ScrewGame.Services.Ads.Fallback;

/// <summary>An interstitial of the fallback network; it stays showable for an hour after its load.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(AdStandIns ads, string adUnitId, double revenue) : base(ads, AdFormat.Interstitial, adUnitId, revenue)
    {
    }

    public override TimeSpan Expiry => TimeSpan.FromHours(1);

    /// <summary>Loads an interstitial of <paramref name="adUnitId"/>; <paramref name="onLoaded"/> gets the ad or the error, on the main thread.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<InterstitialAd?, LoadAdError?> onLoaded) =>
        Load(AdFormat.Interstitial, adUnitId, request, (ads, revenue) => new InterstitialAd(ads, adUnitId, revenue), onLoaded);

    public void Show() => ShowAd(onRewardEarned: null);
}
