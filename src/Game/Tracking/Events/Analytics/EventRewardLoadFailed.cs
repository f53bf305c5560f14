/// <summary>A rewarded video failed to load, with the ad library's reason.</summary>
public class EventRewardLoadFailed : FirebaseTrackingEvent
{
    public string? ad_reward_load_failed_reason;

    public override string? EventName => nameof(FirebaseEventName.ad_reward_load_failed);

    protected override void SetupDefaultParameters()
    {
        AddFps();
        AddParameter("ad_reward_load_failed_reason", ad_reward_load_failed_reason);
    }
}
