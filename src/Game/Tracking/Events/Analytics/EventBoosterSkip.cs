/// <summary>The skip booster is used.</summary>
public class EventBoosterSkip : FirebaseTrackingEvent
{
    /// <summary>
    /// Takes the plain name first and the boss name second; swapping them would still compile but
    /// mislabel the event.
    /// </summary>
    public override string? EventName => TrackingNames.Booster(FirebaseEventName.Booster_Skip, FirebaseEventName.Booster_Skip_Boss);

    protected override void SetupDefaultParameters()
    {
        AddLevel();
    }
}
