/// <summary>An interstitial has loaded.</summary>
public class KELPEventAFAdInterCall : GameAppsFlyerEvent
{
    public override string EventName => "af_inters_api_called";
}
