/// <summary>A rewarded video is closed.</summary>
public class EventRewardClose : FirebaseTrackingEvent
{
    public override string? EventName => nameof(FirebaseEventName.ad_reward_close);

    protected override void SetupDefaultParameters()
    {
        AddFps();
    }
}
