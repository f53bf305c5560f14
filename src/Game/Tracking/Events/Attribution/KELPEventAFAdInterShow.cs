/// <summary>An interstitial is on screen.</summary>
public class KELPEventAFAdInterShow : GameAppsFlyerEvent
{
    public override string EventName => "af_inters_displayed";
}
