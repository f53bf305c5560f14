/// <summary>A rewarded video has loaded.</summary>
public class KELPEventAFAdRewardCall : GameAppsFlyerEvent
{
    public override string EventName => "af_rewarded_api_called";
}
