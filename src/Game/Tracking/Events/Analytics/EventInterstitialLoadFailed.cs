/// <summary>An interstitial failed to load, with the ad library's reason.</summary>
public class EventInterstitialLoadFailed : FirebaseTrackingEvent
{
    public string? ad_inter_load_failed_reason;

    public override string? EventName => nameof(FirebaseEventName.ad_interstitial_load_failed);

    protected override void SetupDefaultParameters()
    {
        AddFps();
        AddParameter("ad_inter_load_failed_reason", ad_inter_load_failed_reason);
    }
}
