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
        if (!CountReachesMilestone(ref adInterCount)) return;
        new EventInterstitialShowSuccessCount().Post();
        new EventAFInterstitialShowSuccessCount().Post();
    }

    /// <summary>Counts one shown rewarded video; every fifth posts its milestone to analytics and attribution.</summary>
    public void WatchAdReward()
    {
        if (!CountReachesMilestone(ref adRewardCount)) return;
        new EventRewardShowSuccessCount().Post();
        new EventAFRewardShowSuccessCount().Post();
    }

    /// <summary>Adds one to <paramref name="count"/> and saves; true when the count has reached a milestone.</summary>
    private bool CountReachesMilestone(ref int count)
    {
        count = FunctionCommon.AddWithoutWrap(count, 1);
        Save();
        return count % MilestoneEvery == 0;
    }
}
