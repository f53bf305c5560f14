/// <summary>A rewarded video is asked to load.</summary>
public class EventRewardLoad : FirebaseTrackingEvent
{
    public override string? EventName => nameof(FirebaseEventName.ad_reward_load);

    protected override void SetupDefaultParameters()
    {
        AddFps();
    }
}
