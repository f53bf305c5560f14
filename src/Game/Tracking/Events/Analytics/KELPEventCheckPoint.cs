/// <summary>A normal-track level is passed for the first time: checkpoint_007 for level 7.</summary>
public class KELPEventCheckPoint : FirebaseTrackingEvent
{
    public override string? EventName => TrackingNames.CheckPoint;
}
