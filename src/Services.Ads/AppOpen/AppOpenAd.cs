using ScrewGame.Services.Ads.Fallback;

namespace ScrewGame.Services.Ads.AppOpen;

/// <summary>
/// An app-open ad of the fallback network: a full-screen ad shown when the player comes back to the game.
/// It stays showable for <see cref="ShowableHours"/> hours after its load, by the engine's clock.
/// </summary>
public sealed class AppOpenAd : FullScreenAd
{
    public const double ShowableHours = 4.0;

    private AppOpenAd(AdStandIns ads, string adUnitId, double revenue) : base(ads, AdFormat.AppOpen, adUnitId, revenue)
    {
    }

    public override TimeSpan Expiry => TimeSpan.FromHours(ShowableHours);

    /// <summary>Loads an app-open ad of <paramref name="adUnitId"/>; <paramref name="onLoaded"/> gets the ad or the error, on the main thread.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<AppOpenAd?, LoadAdError?> onLoaded) =>
        Load(AdFormat.AppOpen, adUnitId, request, (ads, revenue) => new AppOpenAd(ads, adUnitId, revenue), onLoaded);

    public void Show() => ShowAd(onRewardEarned: null);
}
