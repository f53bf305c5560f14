using ScrewGame.Services;
using ScrewGame.Services.Ads;

namespace ScrewGame.PlayKit;

/// <summary>A play session with the ad stand-ins at hand: full-screen ads last one second, and the cold-start
/// app-open ad is left out unless a test asks for it (as in every play session).</summary>
public sealed class AdRun : StandInRun
{
    public const int AdMilliseconds = 1000;

    private AdRun(PlaySession session)
        : base(session)
    {
    }

    public AdStandIns Ads => AdStandIns.For(Session.Engine);

    /// <summary>Interstitials and rewarded videos that reached the screen, by either back end.</summary>
    public int Interstitials => PlayerData.PlayerTracking.adInterCount;

    public int RewardedVideos => PlayerData.PlayerTracking.adRewardCount;

    public static AdRun Start(int levelPassed = 5, bool coldStartAd = false, Action<AdStandIns>? ads = null,
        Action<OutsideServices>? services = null, IReadOnlyList<string>? levels = null)
    {
        var session = PlaySession.Start(new PlaySessionOptions
        {
            SavedRecords = new Dictionary<string, string> { ["PlayerInfo"] = $"{{\"levelPassed\":{levelPassed},\"highestLevelPlayed\":{levelPassed}}}" },
            Levels = levels,
            ColdStartAd = coldStartAd,
            BeforeStart = engine =>
            {
                var stand = AdStandIns.For(engine);
                stand.Settings.FullScreenMilliseconds = AdMilliseconds;
                ads?.Invoke(stand);
                services?.Invoke(OutsideServices.Of(engine));
            },
        });
        return new AdRun(session);
    }

    /// <summary>Runs until both back ends hold an interstitial and a rewarded video and the remote values have settled.</summary>
    public void UntilAdsReady()
    {
        Session.WaitForStartUp();
        Session.StepUntil(() => MaxManager.IsLoaded(MyAdType.Inters) && MaxManager.IsLoaded(MyAdType.Reward)
            && AdmobManager.IsLoaded(MyAdType.Inters) && AdmobManager.IsLoaded(MyAdType.Reward)
            && Services.Firebase.RemoteConfig.Info.LastFetchStatus is not ScrewGame.Services.Firebase.LastFetchStatus.NoFetchYet and not ScrewGame.Services.Firebase.LastFetchStatus.Pending,
            1200, "the ads to load");
    }

    /// <summary>Runs through the start-up gate and on until the fallback network holds an ad of each of <paramref name="types"/>.</summary>
    public void UntilFallbackHolds(params MyAdType[] types)
    {
        Session.WaitForStartUp();
        Session.StepUntil(() => types.All(AdmobManager.IsLoaded), 600, "the fallback network's " + string.Join(" and ", types));
    }

    /// <summary>Runs until analytics is ready and both networks have answered their first loads, filled or not.</summary>
    public void UntilAnalyticsAndFirstLoads()
    {
        Session.WaitForStartUp();
        UntilAnalyticsReady(1200);
        Host.RunFor(3f);
    }

    /// <summary>Runs until no full-screen ad is on screen (one that is about to open counts as on screen).</summary>
    public void UntilNoAdPlays() => Session.StepUntil(() => !Ads.Player.IsPlaying, 1200, "the full-screen ad to close");

    public bool Playing(AdFormat format) => Ads.Player.IsPlaying && Ads.Player.PlayingFormat == format;
}
