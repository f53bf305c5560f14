/// <summary>
/// One request for a rewarded video and its two answers. It is answered exactly once, by the reward, by a
/// failure, or by a close before the reward (which pays nothing and says nothing); later answers do nothing.
/// </summary>
public sealed class RewardedRequest
{
    private Action? _onSuccess;
    private Action? _onFailed;
    private bool _answered;

    public RewardedRequest(string placement, Action? onSuccess, Action? onFailed)
    {
        Placement = placement;
        _onSuccess = onSuccess;
        _onFailed = onFailed;
    }

    public string Placement { get; }

    /// <summary>The request held in <paramref name="slot"/>, which is left empty: the one answer it gets comes from the taker.</summary>
    public static RewardedRequest? Take(ref RewardedRequest? slot)
    {
        var request = slot;
        slot = null;
        return request;
    }

    public void Pay() => Answer(_onSuccess, "paid");

    public void Fail() => Answer(_onFailed, "failed");

    /// <summary>The video closed before its reward: the request ends with nothing to say.</summary>
    public void CloseUnpaid() => Answer(null, "closed before the reward");

    private void Answer(Action? action, string how)
    {
        if (_answered) return;
        _answered = true;
        _onSuccess = null;
        _onFailed = null;
        Log.Info($"> Rewarded \"{Placement}\" {how}");
        action?.Invoke();
    }
}
