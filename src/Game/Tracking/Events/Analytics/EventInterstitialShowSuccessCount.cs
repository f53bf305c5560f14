/// <summary>Every fifth interstitial: inter_0005, inter_0010 and so on.</summary>
public class EventInterstitialShowSuccessCount : FirebaseTrackingEvent
{
    public override string? EventName => TrackingNames.Counter("inter", PlayerData.PlayerTracking.adInterCount);
}
