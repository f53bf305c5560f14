namespace ScrewGame.Services.Ads.Mediation;

/// <summary>The mediation library's rewarded ads: interstitials that raise <see cref="ReceivedReward"/> when watched to the end, before they hide.</summary>
public sealed class MediationRewardedAds : MediationFullScreenAds
{
    /// <summary>What every stand-in rewarded unit pays.</summary>
    public static readonly MediationReward UnitReward = new("reward", 1);

    internal MediationRewardedAds(AdStandIns ads, MediationSdk sdk) : base(ads, sdk, AdFormat.Rewarded)
    {
    }

    public event Action<string, MediationReward, MediationAdInfo>? ReceivedReward;

    private protected override void OnRewardEarned(string adUnitId, MediationAdInfo info) =>
        Raise($"rewarded unit={adUnitId} reward", ReceivedReward, h => h(adUnitId, UnitReward, info));
}
