/// <summary>An interstitial failed to show, with the ad library's reason.</summary>
public class EventInterstitialShowFailed : FirebaseTrackingEvent
{
    public string? ad_interstitial_show_failed_reason;

    public override string? EventName => nameof(FirebaseEventName.ad_interstitial_show_failed);

    protected override void SetupDefaultParameters()
    {
        AddFps();
        AddParameter("ad_interstitial_show_failed_reason", ad_interstitial_show_failed_reason);
    }
}
