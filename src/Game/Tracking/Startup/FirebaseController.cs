using System.Globalization;
using ScrewGame.Services.Firebase;

/// <summary>
/// Makes the analytics client usable: checks its dependencies until they are available, then marks analytics
/// ready, switches collection on, logs the installation id and raises <see cref="OnFirebaseInitialized"/> once.
/// A failed check is repeated after a wait that doubles up to a minute, so a device without the services
/// does not spin on the check for the whole run.
/// </summary>
public class FirebaseController : SinglePrivaton<FirebaseController>
{
    public const int FirstRetryMs = 1000;
    public const int LongestRetryMs = 60000;

    /// <summary>Raised once, when the client is initialised; handlers run in the order they were added.</summary>
    public static Action OnFirebaseInitialized = () => { };

    private FirebaseInstallations? _installations;
    private DependencyStatus _dependencyStatus = DependencyStatus.Available;
    private int _retryMs = FirstRetryMs;

    /// <summary>The dependencies are available: analytics may be used. Set once, never cleared.</summary>
    public static bool IsFirebaseReadied { get; private set; }

    public FirebaseApp? app { get; private set; }

    /// <summary>Nothing to do: making the instance has already started the check.</summary>
    public void Initialize()
    {
    }

    protected override void Awake() => Init();

    /// <summary>Sets the analytics user property <paramref name="property"/>.</summary>
    public void SetUserProperty(string property, string value) => FirebaseAnalytics.SetUserProperty(property, value);

    public void SetUserLevel(int level) => SetUserPropertyIfAvailable(nameof(FirebaseUserProperty.level), level.ToString(CultureInfo.InvariantCulture));

    public void SetUserLastScreen(string screen) => SetUserPropertyIfAvailable("last_screen", screen);

    /// <summary>Sets the property unless the last dependency check found the client unavailable.</summary>
    private void SetUserPropertyIfAvailable(string property, string value)
    {
        if (_dependencyStatus == DependencyStatus.Available) SetUserProperty(property, value);
        else Log.Error("Firebase is not readied to log event " + Time.GameTime.ToString(CultureInfo.InvariantCulture));
    }

    private void Init() => CheckDependenciesAsync().Forget();

    private async Task CheckDependenciesAsync()
    {
        var check = FirebaseApp.CheckAndFixDependenciesAsync();
        await ((Task)check).ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        _dependencyStatus = check.IsCompletedSuccessfully ? await check : DependencyStatus.Unavailable;
        Log.Info("CheckAndFixDependenciesAsync " + _dependencyStatus);
        if (_dependencyStatus != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all Firebase dependencies: {_dependencyStatus}; checking again in {_retryMs / 1000f:0.#} s");
            var wait = _retryMs;
            _retryMs = Math.Min(_retryMs * 2, LongestRetryMs);
            await Wait.DelayUnscaled(wait);
            Init();
            return;
        }
        app = FirebaseApp.DefaultInstance;
        IsFirebaseReadied = true;
        InitializeFirebase();
    }

    private void InitializeFirebase()
    {
        FirebaseAnalytics.SetAnalyticsCollectionEnabled(true);
        _installations = FirebaseInstallations.DefaultInstance;
        GetIdAsync().Forget();
        OnFirebaseInitialized();
    }

    private async Task GetIdAsync()
    {
        var request = _installations!.GetIdAsync();
        await ((Task)request).ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        if (LogTaskCompletion(request, "GetIdAsync")) Log.Info(string.Format("Installations {0}", await request));
    }

    /// <summary>Writes how <paramref name="task"/> ended; true when it completed.</summary>
    private static bool LogTaskCompletion(Task task, string operation)
    {
        if (task.IsCanceled)
        {
            Log.Info(operation + " canceled.");
            return false;
        }
        if (task.IsFaulted)
        {
            Log.Info(operation + " encountered an error.");
            foreach (var exception in task.Exception!.Flatten().InnerExceptions)
            {
                var code = exception is FirebaseException firebase ? firebase.ErrorCode.ToString() : string.Empty;
                Log.Info(string.Format("Error code={0}: ", code) + exception);
            }
            return false;
        }
        Log.Info(operation + " completed");
        return true;
    }

    [ResetForNewRun]
    private static void ResetForNewRun()
    {
        OnFirebaseInitialized = () => { };
        IsFirebaseReadied = false;
    }
}
