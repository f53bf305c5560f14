/// <summary>A level is lost, with the stored loss count.</summary>
public class KELPEventLevelFail : FirebaseTrackingEvent
{
    public override string? EventName => "level_fail";

    protected override void SetupDefaultParameters()
    {
        AddLevel();
        AddParameter("failcount", PlayerData.PlayerInfo.loseCount);
    }
}
