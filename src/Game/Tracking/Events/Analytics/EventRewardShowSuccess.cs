/// <summary>A rewarded video is on screen.</summary>
public class EventRewardShowSuccess : FirebaseTrackingEvent
{
    public string? ad_reward_position;

    /// <summary>
    /// Held as text, so the poster formats the count itself; null drops only this parameter and the
    /// other two still go out.
    /// </summary>
    public string? session_counter;

    public override string? EventName => nameof(FirebaseEventName.ad_reward_show_success);

    protected override void SetupDefaultParameters()
    {
        AddFps();
        AddParameter("ad_reward_position", ad_reward_position);
        AddParameter("session_counter", session_counter);
    }
}
