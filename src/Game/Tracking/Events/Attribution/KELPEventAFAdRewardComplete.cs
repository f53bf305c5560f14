/// <summary>A rewarded video has paid its reward or closed.</summary>
public class KELPEventAFAdRewardComplete : GameAppsFlyerEvent
{
    public override string EventName => "af_rewarded_ad_completed";
}
