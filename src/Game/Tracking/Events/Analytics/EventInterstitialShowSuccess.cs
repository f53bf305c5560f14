/// <summary>An interstitial is on screen.</summary>
public class EventInterstitialShowSuccess : FirebaseTrackingEvent
{
    public override string? EventName => nameof(FirebaseEventName.ad_interstitial_show_success);
}
