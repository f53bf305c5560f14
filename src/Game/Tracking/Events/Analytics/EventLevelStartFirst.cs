/// <summary>A level is won for the first time on its track.</summary>
public class EventLevelStartFirst : FirebaseTrackingEvent
{
    public override string? EventName => (PlayerData.PlayerDataTemp.levelMode != 0 ? FirebaseEventName.StartFirstEvent : FirebaseEventName.StartFirst).ToString();

    protected override void SetupDefaultParameters()
    {
        AddLevel();
    }
}
