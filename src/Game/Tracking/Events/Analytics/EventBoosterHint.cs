/// <summary>The hint booster is used.</summary>
public class EventBoosterHint : FirebaseTrackingEvent
{
    /// <summary>
    /// Post reads this after the parameters are added, so the name is settled at posting, not at
    /// sending.
    /// </summary>
    public override string? EventName => TrackingNames.Booster(FirebaseEventName.Booster_Hint, FirebaseEventName.Booster_Hint_Boss);

    protected override void SetupDefaultParameters()
    {
        // The level is stored as text while posting, so a wait in AnalyticsGate cannot change it.
        AddLevel();
    }
}
