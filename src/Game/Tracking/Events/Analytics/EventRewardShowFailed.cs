/// <summary>A rewarded video failed to show, with the ad library's reason.</summary>
public class EventRewardShowFailed : FirebaseTrackingEvent
{
    public string? ad_reward_show_failed_reason;

    public override string? EventName => nameof(FirebaseEventName.ad_reward_show_failed);

    protected override void SetupDefaultParameters()
    {
        AddFps();
        AddParameter("ad_reward_show_failed_reason", ad_reward_show_failed_reason);
    }
}
