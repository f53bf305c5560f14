using Rivet;
using Rivet.Hosting;

namespace ScrewGame.Services.Firebase;

/// <summary>
/// The Firebase stand-in of one engine: the dependency check and its faults, and the clients (analytics,
/// crash reports, installations, remote config) with what each would have sent. Dependency checks go to
/// <c>firebase.log</c>; every client has its own log.
/// </summary>
public sealed class FirebaseStandIn
{
    private readonly GameEngine _engine;

    internal FirebaseStandIn(GameEngine engine)
    {
        _engine = engine;
        Log = new ServiceLog(engine, "firebase");
        Analytics = new AnalyticsClient(engine, this);
        Crashlytics = new CrashlyticsClient(engine, this);
        Installations = new FirebaseInstallations(engine, this);
        RemoteConfig = new FirebaseRemoteConfig(engine, this);
    }

    /// <summary>How many of the next dependency checks answer <see cref="DependencyStatus.Unavailable"/>.</summary>
    public int UnavailableChecks
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
        }
    }

    /// <summary>Real milliseconds a dependency check takes to answer.</summary>
    public int DependencyCheckDelayMs
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
        }
    } = 50;

    /// <summary>Dependency checks answered so far.</summary>
    public int DependencyChecks { get; private set; }

    /// <summary>The default app, made by the first check that reports available.</summary>
    public FirebaseApp? App { get; private set; }

    public ServiceLog Log { get; }

    public AnalyticsClient Analytics { get; }

    public CrashlyticsClient Crashlytics { get; }

    public FirebaseInstallations Installations { get; }

    public FirebaseRemoteConfig RemoteConfig { get; }

    /// <summary>Lets go of what every client keeps in memory of what it sent; the log files keep it.</summary>
    public void ForgetKeptRecords()
    {
        Log.ForgetCalls();
        Analytics.ForgetKeptRecords();
        Crashlytics.Log.ForgetCalls();
        Installations.Log.ForgetCalls();
        RemoteConfig.Log.ForgetCalls();
    }

    internal async Task<DependencyStatus> CheckDependenciesAsync()
    {
        Log.Write("CheckAndFixDependencies");
        await Wait.DelayUnscaled(DependencyCheckDelayMs);
        DependencyChecks++;
        var status = DependencyStatus.Available;
        if (UnavailableChecks > 0)
        {
            UnavailableChecks--;
            status = DependencyStatus.Unavailable;
        }
        else
        {
            App ??= new FirebaseApp();
        }
        Log.Write($"CheckAndFixDependencies -> {status}");
        return status;
    }

    /// <summary>
    /// Whether the default app exists. A client used before it exists is a fault of the caller's start-up
    /// order: an error line for the developer, and the call goes nowhere.
    /// </summary>
    internal bool RequireApp(ServiceLog clientLog, string call)
    {
        if (App is not null) return true;
        clientLog.Write($"{call}  (dropped: Firebase is not initialised)");
        _engine.Log.Error($"Firebase {clientLog.Name} was used before the dependency check reported available: {call} was dropped.");
        return false;
    }
}
