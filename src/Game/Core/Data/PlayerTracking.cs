namespace Vesko.G;

/// <summary>How many interstitial and rewarded ads were shown so far.</summary>
public class PlayerTracking : BasePlayerData<PlayerTracking>
{
    public int adInterCount;

    public int adRewardCount;

    /// <summary>Counts one shown interstitial.</summary>
    public void WatchAdInter()
    {
        adInterCount += 1;
        Save();
    }

    /// <summary>Counts one shown rewarded video.</summary>
    public void WatchAdReward()
    {
        adRewardCount += 1;
        Save();
    }
}
