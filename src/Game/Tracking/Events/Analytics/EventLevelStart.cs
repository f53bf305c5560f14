using System.Globalization;
using Vesko.G;

/// <summary>A level starts: its name tells the track and the boss flag; it also sets the player's user properties.</summary>
public class EventLevelStart : FirebaseTrackingEvent
{
    public override string? EventName => TrackingNames.Level(FirebaseEventName.Start, FirebaseEventName.StartEvent, FirebaseEventName.StartBoss, FirebaseEventName.StartBossEvent);

    protected override void SetupDefaultParameters()
    {
        SetUserProperty(FirebaseUserProperty.level, MyTracking.CurrentLevel);
        SetUserProperty(FirebaseUserProperty.highest_level_played, MyTracking.HighestLevel);
        SetUserProperty(FirebaseUserProperty.retent_type, PlayerData.PlayerDaily.retention.ToString(CultureInfo.InvariantCulture));
        SetUserProperty(FirebaseUserProperty.days_played, PlayerData.PlayerDaily.GetDaysPlayed().ToString(CultureInfo.InvariantCulture));
        AddLevel();
    }
}
