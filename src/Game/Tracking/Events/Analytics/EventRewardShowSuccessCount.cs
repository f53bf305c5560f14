/// <summary>Every fifth rewarded video: rewarded_0005, rewarded_0010 and so on.</summary>
public class EventRewardShowSuccessCount : FirebaseTrackingEvent
{
    public override string? EventName => TrackingNames.Counter("rewarded", PlayerData.PlayerTracking.adRewardCount);
}
