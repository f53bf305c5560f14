using Rivet.Hosting;
using ScrewGame.Services;

namespace ScrewGame.PlayKit;

/// <summary>A play session with the outside services' stand-ins at hand, for the runs that look at what the game
/// sends them (its ads, its tracking).</summary>
public abstract class StandInRun(PlaySession session) : IDisposable
{
    public PlaySession Session { get; } = session;

    public HeadlessHost Host => Session.Host;

    public OutsideServices Services => OutsideServices.Of(Session.Engine);

    /// <summary>Runs until analytics is ready: the start-up's dependency checks have passed.</summary>
    public void UntilAnalyticsReady(int maxFrames = 60 * 60) => Host.StepUntil(() => FirebaseController.IsFirebaseReadied, maxFrames, "analytics readiness");

    public void Dispose() => Session.Dispose();
}
