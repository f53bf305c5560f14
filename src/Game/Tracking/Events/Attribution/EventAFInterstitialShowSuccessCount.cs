/// <summary>Every fifth interstitial, the attribution twin of the analytics milestone.</summary>
public class EventAFInterstitialShowSuccessCount : GameAppsFlyerEvent
{
    public override string EventName => TrackingNames.Counter("inter", PlayerData.PlayerTracking.adInterCount);
}
