/// <summary>A level is continued.</summary>
public class EventContinue : FirebaseTrackingEvent
{
    /// <summary>
    /// nameof makes the enum member's spelling the logged name, so renaming the member renames the
    /// event.
    /// </summary>
    public override string? EventName => nameof(FirebaseEventName.Continue);

    protected override void SetupDefaultParameters()
    {
        AddLevel();
    }
}
