/// <summary>The time booster is used.</summary>
public class EventBoosterTime : FirebaseTrackingEvent
{
    public override string? EventName => TrackingNames.Booster(FirebaseEventName.Booster_Time, FirebaseEventName.Booster_Time_Boss);

    protected override void SetupDefaultParameters()
    {
        // Runs inside Post, so posting the same instance twice would append the level a second
        // time.
        AddLevel();
    }
}
