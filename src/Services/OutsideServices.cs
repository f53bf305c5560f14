using System.Runtime.CompilerServices;
using Rivet.Hosting;
using ScrewGame.Services.AppsFlyer;
using ScrewGame.Services.Firebase;

namespace ScrewGame.Services;

/// <summary>
/// The stand-ins of the outside client libraries for one engine: their settings, what they can be told to
/// fail at, and what they would have sent. Every engine gets its own set on first use and drops it with the
/// engine, so a fresh host is a fresh install as far as these services know (apart from what the
/// preference store keeps).
/// </summary>
public sealed class OutsideServices
{
    private static readonly ConditionalWeakTable<GameEngine, OutsideServices> ByEngine = new();

    private OutsideServices(GameEngine engine)
    {
        Engine = engine;
        Settings = new ServiceSettings(engine, Environment.GetEnvironmentVariable);
        Firebase = new FirebaseStandIn(engine);
        AppsFlyer = new AppsFlyerStandIn(engine, Settings);
    }

    /// <summary>The stand-ins of the engine running on this thread.</summary>
    public static OutsideServices Current => Of(GameEngine.Current);

    public static OutsideServices Of(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return ByEngine.GetValue(engine, static e => new OutsideServices(e));
    }

    public GameEngine Engine { get; }

    public ServiceSettings Settings { get; }

    public FirebaseStandIn Firebase { get; }

    public AppsFlyerStandIn AppsFlyer { get; }

    /// <summary>Lets go of the records of every call the stand-ins keep in memory for tests to read (the log files
    /// keep them): for long runs that measure the game's own memory.</summary>
    public void ForgetKeptRecords()
    {
        Firebase.ForgetKeptRecords();
        AppsFlyer.ForgetKeptRecords();
    }
}
