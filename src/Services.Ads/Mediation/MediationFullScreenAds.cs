namespace ScrewGame.Services.Ads.Mediation;

/// <summary>
/// The mediation library's interstitials (and, through <see cref="MediationRewardedAds"/>, its rewarded
/// ads): load an ad unit, ask whether it is ready, show it with a placement. Every answer is an event
/// raised on the main thread; a shown ad is used up, so the unit must load again.
/// </summary>
public class MediationFullScreenAds : MediationAds
{
    private readonly Dictionary<string, MediationAdInfo> _ready = new();

    internal MediationFullScreenAds(AdStandIns ads, MediationSdk sdk, AdFormat format) : base(ads, sdk, format)
    {
    }

    public event Action<string, MediationAdInfo>? Displayed;

    public event Action<string, MediationErrorInfo, MediationAdInfo>? DisplayFailed;

    public event Action<string, MediationAdInfo>? Hidden;

    public event Action<string, MediationAdInfo>? Clicked;

    private protected override string Name => Format == AdFormat.Interstitial ? "interstitial" : "rewarded";

    /// <summary>Starts a load of <paramref name="adUnitId"/>; each call starts one and is answered by <see cref="MediationAds.Loaded"/> or <see cref="MediationAds.LoadFailed"/>.</summary>
    public void Load(string adUnitId)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(adUnitId);
        LoadUnit(adUnitId, info => _ready[adUnitId] = info);
    }

    public bool IsReady(string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        return _ready.ContainsKey(adUnitId);
    }

    /// <summary>
    /// Shows the ready ad of <paramref name="adUnitId"/> at <paramref name="placement"/>. Without a ready ad,
    /// or when the show fails, <see cref="DisplayFailed"/> follows at the next frame.
    /// </summary>
    public void Show(string adUnitId, string? placement = null, string? customData = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(adUnitId);
        if (Ads.Settings.Mediation.ShowThrows is { } broken) throw broken;
        var what = $"{Name} unit={adUnitId} placement={placement ?? "(none)"}";
        if (!_ready.Remove(adUnitId, out var loaded))
        {
            Sdk.Write($"{what} show refused: no ad is ready");
            var info = new MediationAdInfo(adUnitId, MediationSdk.FormatName(Format), "", "", placement ?? "", "", 0, "");
            var error = new MediationErrorInfo(MediationErrorInfo.NotReadyCode, "Not ready", "Show was called before an ad of this unit had loaded.");
            Ads.NextFrame(what, () => Ads.Raise(what, DisplayFailed, h => h(adUnitId, error, info)));
            return;
        }
        if (customData is not null) what += $" data={customData}";
        var shown = loaded with { Placement = placement ?? "" };
        Ads.Player.Play(AdNetwork.Mediation, Format, what, new Session(this, adUnitId, shown, what));
    }

    /// <summary>Raises an event of this format for the game, each handler on its own.</summary>
    private protected void Raise<THandler>(string what, THandler? handlers, Action<THandler> call) where THandler : Delegate
        => Ads.Raise(what, handlers, call);

    /// <summary>A rewarded ad played to its end; interstitials pay nothing.</summary>
    private protected virtual void OnRewardEarned(string adUnitId, MediationAdInfo info)
    {
    }

    private sealed class Session(MediationFullScreenAds owner, string adUnitId, MediationAdInfo info, string what) : IFullScreenAdSession
    {
        public void Opened()
        {
            owner.Raise(what, owner.Displayed, h => h(adUnitId, info));
            owner.PayImpression(what, what, adUnitId, info);
        }

        public void Clicked() => owner.Raise(what, owner.Clicked, h => h(adUnitId, info));

        public void RewardEarned() => owner.OnRewardEarned(adUnitId, info);

        public void Closed() => owner.Raise(what, owner.Hidden, h => h(adUnitId, info));

        public void FailedToShow(string reason) => owner.Raise(what, owner.DisplayFailed, h => h(adUnitId,
            new MediationErrorInfo(MediationErrorInfo.DisplayFailedCode, "Display failed", reason), info));
    }
}
