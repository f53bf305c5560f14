/// <summary>An interstitial starts to show.</summary>
public class EventInterstitialShow : FirebaseTrackingEvent
{
    /// <summary>
    /// Set before Post; left null, the parameter is omitted rather than sent empty.
    /// </summary>
    public string? ad_inter_position;

    public string? session_counter;

    public override string? EventName => nameof(FirebaseEventName.ad_interstitial_show);

    protected override void SetupDefaultParameters()
    {
        // Both fields are copied to text here, so changing them after Post does not alter a
        // waiting event.
        AddParameter("ad_inter_position", ad_inter_position);
        AddParameter("session_counter", session_counter);
    }
}
