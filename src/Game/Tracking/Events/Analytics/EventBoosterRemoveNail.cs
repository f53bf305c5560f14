/// <summary>The remove nail booster is used.</summary>
public class EventBoosterRemoveNail : FirebaseTrackingEvent
{
    /// <summary>
    /// Worked out anew at each read from the plain and the boss name, so nothing is cached here.
    /// </summary>
    public override string? EventName => TrackingNames.Booster(FirebaseEventName.Booster_Remove_Nail, FirebaseEventName.Booster_Remove_Nail_Boss);

    protected override void SetupDefaultParameters()
    {
        AddLevel();
    }
}
