namespace Vesko.G;

/// <summary>How many interstitial and rewarded ads were shown so far.</summary>
public class PlayerTracking : BasePlayerData<PlayerTracking>
{
    public int adInterCount;

    public int adRewardCount;

    public const int MilestoneEvery = 5;

    /// <summary>Counts one shown interstitial; every fifth posts its milestone to analytics and attribution.</summary>
    public void WatchAdInter()
    {
        adInterCount = FunctionCommon.AddWithoutWrap(adInterCount, 1);
        Save();
        if (adInterCount % MilestoneEvery != 0) return;
        new EventInterstitialShowSuccessCount().Post();
        new EventAFInterstitialShowSuccessCount().Post();
    }

    /// <summary>Counts one shown rewarded video; every fifth posts its milestone to analytics and attribution.</summary>
    public void WatchAdReward()
    {
        adRewardCount = FunctionCommon.AddWithoutWrap(adRewardCount, 1);
        Save();
        if (adRewardCount % MilestoneEvery != 0) return;
        new EventRewardShowSuccessCount().Post();
        new EventAFRewardShowSuccessCount().Post();
    }
}
