/// <summary>A level is won, with the seconds it took.</summary>
public class KELPEventLevelComplete : FirebaseTrackingEvent
{
    public int? timeplayed;

    public override string? EventName => "level_complete";

    protected override void SetupDefaultParameters()
    {
        AddLevel();
        AddParameter("timeplayed", timeplayed);
    }
}
