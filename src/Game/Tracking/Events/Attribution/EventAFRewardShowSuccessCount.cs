/// <summary>Every fifth rewarded video, the attribution twin of the analytics milestone.</summary>
public class EventAFRewardShowSuccessCount : GameAppsFlyerEvent
{
    public override string EventName => TrackingNames.Counter("rewarded", PlayerData.PlayerTracking.adRewardCount);
}
