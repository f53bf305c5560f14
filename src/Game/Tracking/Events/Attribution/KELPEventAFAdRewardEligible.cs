/// <summary>A rewarded video is asked to show.</summary>
public class KELPEventAFAdRewardEligible : GameAppsFlyerEvent
{
    public override string EventName => "af_rewarded_ad_eligible";
}
