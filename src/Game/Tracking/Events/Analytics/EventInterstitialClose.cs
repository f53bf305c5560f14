/// <summary>An interstitial is closed.</summary>
public class EventInterstitialClose : FirebaseTrackingEvent
{
    public override string? EventName => nameof(FirebaseEventName.ad_interstitial_close);
}
