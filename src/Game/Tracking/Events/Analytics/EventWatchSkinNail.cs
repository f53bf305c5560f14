/// <summary>A skin is unlocked from the skin list.</summary>
public class EventWatchSkinNail : FirebaseTrackingEvent
{
    public override string? EventName => nameof(FirebaseEventName.WatchSkinNail);

    protected override void SetupDefaultParameters()
    {
        AddLevel();
    }
}
