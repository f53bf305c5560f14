/// <summary>A level is won.</summary>
public class EventLevelWin : FirebaseTrackingEvent
{
    public override string? EventName => TrackingNames.Level(FirebaseEventName.Win, FirebaseEventName.WinEvent, FirebaseEventName.WinBoss, FirebaseEventName.WinBossEvent);

    protected override void SetupDefaultParameters()
    {
        // Uses MyTracking.CurrentLevel as it stands at Post, so post before the current level
        // moves on.
        AddLevel();
    }
}
