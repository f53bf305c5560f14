/// <summary>A rewarded video has loaded.</summary>
public class EventRewardLoadSuccess : FirebaseTrackingEvent
{
    public override string? EventName => nameof(FirebaseEventName.ad_reward_load_success);

    protected override void SetupDefaultParameters()
    {
        // While the game is paused at time scale 0 the rate is infinity, and is still added.
        AddFps();
    }
}
