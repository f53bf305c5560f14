/// <summary>A rewarded video starts to show.</summary>
public class EventRewardShow : FirebaseTrackingEvent
{
    /// <summary>
    /// Must be set before Post, which reads it once; null leaves the parameter out of the event.
    /// </summary>
    public string? placement;

    public override string? EventName => nameof(FirebaseEventName.ad_reward_show);

    protected override void SetupDefaultParameters()
    {
        AddFps();
        AddParameter("placement", placement);
    }
}
