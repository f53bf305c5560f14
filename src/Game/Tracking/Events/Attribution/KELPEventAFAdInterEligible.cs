/// <summary>An interstitial is asked to show.</summary>
public class KELPEventAFAdInterEligible : GameAppsFlyerEvent
{
    public override string EventName => "af_inters_ad_eligible";
}
