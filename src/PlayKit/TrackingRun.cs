using ScrewGame.Services;
using ScrewGame.Services.AppsFlyer;
using ScrewGame.Services.Firebase;

namespace ScrewGame.PlayKit;

/// <summary>A play session from the loading scene, with the outside services' stand-ins at hand.</summary>
public sealed class TrackingRun : StandInRun
{
    /// <summary>A well-formed developer key, as the build's settings would hold it.</summary>
    public const string DevKey = "Dk7fQ2mZp9LxW4sT1vB8nR";

    private TrackingRun(PlaySession session)
        : base(session)
    {
    }

    public AnalyticsClient Analytics => Services.Firebase.Analytics;

    public AppsFlyerStandIn AppsFlyer => Services.AppsFlyer;

    public FirebaseRemoteConfig RemoteConfig => Services.Firebase.RemoteConfig;

    /// <summary>Starts the game; <paramref name="arrange"/> sets up the stand-ins (and the store) before the first frame.</summary>
    public static TrackingRun Start(string? dataFolder = null, Action<OutsideServices>? arrange = null, IReadOnlyList<string>? levels = null) => new(PlaySession.Start(new PlaySessionOptions
    {
        FromLoadingScene = true,
        DataFolder = dataFolder,
        Levels = levels,
        BeforeStart = engine =>
        {
            var services = OutsideServices.Of(engine);
            services.Settings.AppsFlyerDevKey = DevKey;
            arrange?.Invoke(services);
        },
    }));

    /// <summary>Runs until the attribution client and its ad-revenue module have started.</summary>
    public void UntilAttributionStarted() => Host.StepUntil(() => AppsFlyer.IsAdRevenueStarted, what: "the attribution start");

    /// <summary>Runs until remote config has answered its fetch and the game has done what it does with it.</summary>
    public void UntilRemoteConfigSettled()
    {
        Host.StepUntil(() => RemoteConfig.Info.LastFetchStatus is LastFetchStatus.Success or LastFetchStatus.Failure, what: "the remote fetch");
        Host.Step(5);
    }

    /// <summary>The analytics events logged so far other than the ads' own, in order.</summary>
    public List<AnalyticsEvent> GameEvents => Analytics.Events.Where(e => !IsAdEvent(e.Name)).ToList();

    /// <summary>The names of <see cref="GameEvents"/>.</summary>
    public List<string> EventNames => GameEvents.Select(e => e.Name).ToList();

    private static bool IsAdEvent(string name) => name.StartsWith("ad_", StringComparison.Ordinal) || name == GameTracking.PaidImpressionEvent;

    /// <summary>The analytics events logged from now on while <paramref name="act"/> runs.</summary>
    public List<AnalyticsEvent> Logged(Action act)
    {
        var before = Analytics.Events.Count;
        act();
        return Analytics.Events.Skip(before).ToList();
    }
}
