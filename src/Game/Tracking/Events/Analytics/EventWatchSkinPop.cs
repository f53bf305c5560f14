/// <summary>The new-skin offer is claimed.</summary>
public class EventWatchSkinPop : FirebaseTrackingEvent
{
    public override string? EventName => nameof(FirebaseEventName.WatchSkinPop);

    protected override void SetupDefaultParameters()
    {
        // Comes before the connection type, which Post appends last to the same list.
        AddLevel();
    }
}
