/// <summary>An interstitial has loaded.</summary>
public class EventInterstitialLoadSuccess : FirebaseTrackingEvent
{
    public override string? EventName => nameof(FirebaseEventName.ad_interstitial_load_success);

    protected override void SetupDefaultParameters()
    {
        // The rate is 1 over the last frame's game time: a 0.02 s frame gives 50.
        AddFps();
    }
}
