namespace ScrewGame.Services.Ads.Fallback;

/// <summary>A rewarded ad of the fallback network; its reward is paid while it is still on screen, when it has played to its end.</summary>
public sealed class RewardedAd : FullScreenAd
{
    /// <summary>What every stand-in rewarded unit pays.</summary>
    public static readonly Reward UnitReward = new("reward", 1);

    private RewardedAd(AdStandIns ads, string adUnitId, double revenue) : base(ads, AdFormat.Rewarded, adUnitId, revenue)
    {
    }

    public override TimeSpan Expiry => TimeSpan.FromHours(1);

    /// <summary>Loads a rewarded ad of <paramref name="adUnitId"/>; <paramref name="onLoaded"/> gets the ad or the error, on the main thread.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<RewardedAd?, LoadAdError?> onLoaded) =>
        Load(AdFormat.Rewarded, adUnitId, request, (ads, revenue) => new RewardedAd(ads, adUnitId, revenue), onLoaded);

    /// <summary>Shows the ad; <paramref name="onRewardEarned"/> runs only when the player watches it to the end.</summary>
    public void Show(Action<Reward> onRewardEarned)
    {
        ArgumentNullException.ThrowIfNull(onRewardEarned);
        ShowAd(() => onRewardEarned(UnitReward));
    }
}
