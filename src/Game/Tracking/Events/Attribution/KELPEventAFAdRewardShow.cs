/// <summary>A rewarded video is on screen.</summary>
public class KELPEventAFAdRewardShow : GameAppsFlyerEvent
{
    public override string EventName => "af_rewarded_displayed";
}
