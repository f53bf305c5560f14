/// <summary>The rating prompt is confirmed with the stars chosen.</summary>
public class EventRate : FirebaseTrackingEvent
{
    public int? star;

    public override string? EventName => nameof(FirebaseEventName.Rate);

    protected override void SetupDefaultParameters()
    {
        AddParameter("star", star);
    }
}
