/// <summary>A level is lost.</summary>
public class EventLevelLose : FirebaseTrackingEvent
{
    /// <summary>
    /// Argument order is plain, event track, boss, boss on the event track; a swap would compile
    /// and misname losses.
    /// </summary>
    public override string? EventName => TrackingNames.Level(FirebaseEventName.Lose, FirebaseEventName.LoseEvent, FirebaseEventName.LoseBoss, FirebaseEventName.LoseBossEvent);

    protected override void SetupDefaultParameters()
    {
        AddLevel();
    }
}
