using Rivet;
using Rivet.Hosting;

namespace ScrewGame.Services.Firebase;

/// <summary>
/// The installation-id service: the first successful request makes an id for this installation and keeps it
/// in the preference store, so later requests and later runs answer with the same id, offline too. Requests
/// go to <c>installations.log</c>.
/// </summary>
public sealed class FirebaseInstallations
{
    /// <summary>The preference key of this installation's id.</summary>
    public const string IdKey = "ScrewGame.Services.Firebase.InstallationId";

    private readonly GameEngine _engine;
    private readonly FirebaseStandIn _firebase;

    internal FirebaseInstallations(GameEngine engine, FirebaseStandIn firebase)
    {
        _engine = engine;
        _firebase = firebase;
        Log = new ServiceLog(engine, "installations");
    }

    public static FirebaseInstallations DefaultInstance => OutsideServices.Current.Firebase.Installations;

    public ServiceLog Log { get; }

    /// <summary>Makes every request fail with a server error.</summary>
    public bool FailRequests { get; set; }

    /// <summary>Real milliseconds a request takes to answer.</summary>
    public int DelayMs
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
        }
    } = 150;

    /// <summary>
    /// This installation's id, on the main thread after <see cref="DelayMs"/>. Fails with a
    /// <see cref="FirebaseException"/> before the app exists, when told to, and offline while no id was made yet.
    /// </summary>
    public Task<string> GetIdAsync()
    {
        if (!_firebase.RequireApp(Log, "GetId"))
            return Task.FromException<string>(new FirebaseException(FirebaseException.NotInitialized, "Firebase is not initialised."));
        return RequestIdAsync();
    }

    private async Task<string> RequestIdAsync()
    {
        Log.Write("GetId");
        await Wait.DelayUnscaled(DelayMs);
        var stored = _engine.Preferences.GetString(IdKey);
        FirebaseException? failure = null;
        if (FailRequests) failure = new FirebaseException(FirebaseException.ServerError, "The installations server answered with an error.");
        else if (stored.Length == 0 && !Connectivity.IsOnline) failure = new FirebaseException(FirebaseException.NetworkUnavailable, "The installations server cannot be reached: the device is offline.");
        if (failure is not null)
        {
            Log.Write($"GetId failed: {failure.Message}");
            throw failure;
        }
        if (stored.Length == 0)
        {
            stored = NewId();
            _engine.Preferences.SetString(IdKey, stored);
        }
        Log.Write($"GetId -> {stored}");
        return stored;
    }

    /// <summary>22 characters of URL-safe base 64, the length of the service's own ids.</summary>
    private static string NewId() =>
        Convert.ToBase64String(Guid.NewGuid().ToByteArray()).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
