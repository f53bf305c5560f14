/// <summary>An interstitial is asked to load.</summary>
public class EventInterstitialLoad : FirebaseTrackingEvent
{
    public override string? EventName => nameof(FirebaseEventName.ad_interstitial_load);

    protected override void SetupDefaultParameters()
    {
        AddFps();
    }
}
