using System.Globalization;
using System.Text.Json;
using Rivet;
using Rivet.Hosting;

namespace ScrewGame.Services.Firebase;

/// <summary>
/// The remote-config client: defaults set by the game, values fetched from <see cref="Server"/>, and the active
/// values, which change only when the game activates a successful fetch. Like the real client it keeps the
/// active values on the device (in the preference store), so a later run reads them before it fetches, and
/// offline. Calls go to <c>remote-config.log</c>.
/// </summary>
public sealed class FirebaseRemoteConfig
{
    /// <summary>The preference key of the active values.</summary>
    public const string ActiveValuesKey = "ScrewGame.Services.Firebase.RemoteConfig.Active";

    private readonly GameEngine _engine;
    private readonly FirebaseStandIn _firebase;
    private Dictionary<string, string> _defaults = new();
    private Dictionary<string, string>? _active;
    private Dictionary<string, string>? _fetched;
    private DateTime _lastSuccess = DateTime.MinValue;

    internal FirebaseRemoteConfig(GameEngine engine, FirebaseStandIn firebase)
    {
        _engine = engine;
        _firebase = firebase;
        Server = new RemoteConfigServer(engine);
        Log = new ServiceLog(engine, "remote-config");
    }

    public static FirebaseRemoteConfig DefaultInstance => OutsideServices.Current.Firebase.RemoteConfig;

    public RemoteConfigServer Server { get; }

    public ServiceLog Log { get; }

    /// <summary>Makes every fetch that reaches the server fail with a server error.</summary>
    public bool FailFetches { get; set; }

    /// <summary>Real milliseconds a fetch takes to answer.</summary>
    public int DelayMs
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
        }
    } = 300;

    /// <summary>Real milliseconds a fetch waits for the server before it fails as if offline; 30 s, as the real client.</summary>
    public int FetchTimeoutMs
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
        }
    } = 30_000;

    public ConfigInfo Info { get; private set; } = new(LastFetchStatus.NoFetchYet, DateTime.MinValue);

    /// <summary>
    /// Replaces the defaults with <paramref name="defaults"/>: texts, bools, integers and floating-point numbers,
    /// kept as their invariant text. Answers at the next frame.
    /// </summary>
    public Task SetDefaultsAsync(IEnumerable<KeyValuePair<string, object>> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        var texts = new Dictionary<string, string>();
        foreach (var (key, value) in defaults)
        {
            ArgumentException.ThrowIfNullOrEmpty(key, nameof(defaults));
            texts[key] = DefaultText(key, value);
        }
        _defaults = texts;
        Log.Write($"SetDefaults {LogText.Map(texts)}");
        return Wait.DelayUnscaled(0);
    }

    /// <summary>
    /// Asks the server for its values, unless a successful fetch is younger than <paramref name="cacheExpiration"/>
    /// (zero always asks). Answers on the main thread after <see cref="DelayMs"/>; fails with a
    /// <see cref="FirebaseException"/> offline, when the server takes longer than <see cref="FetchTimeoutMs"/>
    /// (at that moment), when told to, and before the app exists. The values fetched take
    /// effect only through <see cref="ActivateAsync"/>.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        if (cacheExpiration < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(cacheExpiration), "The cache expiration cannot be negative.");
        if (!_firebase.RequireApp(Log, "Fetch"))
            return Task.FromException(new FirebaseException(FirebaseException.NotInitialized, "Firebase is not initialised."));
        return FetchFromServerAsync(cacheExpiration);
    }

    /// <summary>Makes the last successful fetch the active values; true when there was one not yet activated.</summary>
    public async Task<bool> ActivateAsync()
    {
        await Wait.DelayUnscaled(0);
        if (_fetched is null)
        {
            Log.Write("Activate -> false (nothing new fetched)");
            return false;
        }
        _active = _fetched;
        _fetched = null;
        _engine.Preferences.SetString(ActiveValuesKey, JsonSerializer.Serialize(_active));
        Log.Write($"Activate -> true {LogText.Map(_active)}");
        return true;
    }

    /// <summary>The active server value of <paramref name="key"/>, else its default, else the empty value.</summary>
    public ConfigValue GetValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _active ??= StoredActiveValues();
        if (_active.TryGetValue(key, out var remote)) return new ConfigValue(remote, ValueSource.RemoteValue);
        if (_defaults.TryGetValue(key, out var fallback)) return new ConfigValue(fallback, ValueSource.DefaultValue);
        return new ConfigValue("", ValueSource.StaticValue);
    }

    private Dictionary<string, string> StoredActiveValues()
    {
        var stored = _engine.Preferences.GetString(ActiveValuesKey);
        if (stored.Length == 0) return new Dictionary<string, string>();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(stored) ?? new Dictionary<string, string>();
        }
        catch (JsonException e)
        {
            _engine.Log.Error($"The stored remote values cannot be read ({e.Message}); the defaults apply until the next activation.");
            return new Dictionary<string, string>();
        }
    }

    private async Task FetchFromServerAsync(TimeSpan cacheExpiration)
    {
        var now = _engine.Clock.UtcNow;
        if (cacheExpiration > TimeSpan.Zero && Info.LastFetchStatus == LastFetchStatus.Success && now - _lastSuccess < cacheExpiration)
        {
            Log.Write($"Fetch (cache expiration {cacheExpiration.TotalSeconds:0.###} s) -> answered from the cache");
            await Wait.DelayUnscaled(0);
            return;
        }
        Log.Write($"Fetch (cache expiration {cacheExpiration.TotalSeconds:0.###} s)");
        Info = Info with { LastFetchStatus = LastFetchStatus.Pending };
        var timedOut = DelayMs > FetchTimeoutMs;
        await Wait.DelayUnscaled(timedOut ? FetchTimeoutMs : DelayMs);
        FirebaseException? failure = null;
        Dictionary<string, string>? fetched = null;
        if (timedOut) failure = new FirebaseException(FirebaseException.NetworkUnavailable, $"The remote-config server did not answer within {FetchTimeoutMs} ms.");
        else if (!Connectivity.IsOnline) failure = new FirebaseException(FirebaseException.NetworkUnavailable, "The remote-config server cannot be reached: the device is offline.");
        else if (FailFetches) failure = new FirebaseException(FirebaseException.ServerError, "The remote-config server answered with an error.");
        else
        {
            try
            {
                fetched = Server.Snapshot();
            }
            catch (FirebaseException e)
            {
                failure = e;
            }
        }
        if (failure is not null)
        {
            Info = new ConfigInfo(LastFetchStatus.Failure, Info.FetchTime);
            Log.Write($"Fetch failed: {failure.Message}");
            throw failure;
        }
        _fetched = fetched!;
        _lastSuccess = _engine.Clock.UtcNow;
        Info = new ConfigInfo(LastFetchStatus.Success, _lastSuccess);
        Log.Write($"Fetch -> {LogText.Map(_fetched)}");
    }

    private static string DefaultText(string key, object value) => value switch
    {
        string text => text,
        bool flag => flag ? "true" : "false",
        sbyte or byte or short or ushort or int or uint or long => Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        float single => single.ToString("R", CultureInfo.InvariantCulture),
        double number => number.ToString("R", CultureInfo.InvariantCulture),
        null => throw new ArgumentException($"The default of '{key}' is null.", "defaults"),
        _ => throw new ArgumentException($"The default of '{key}' is a {value.GetType().Name}; only texts, bools and numbers are allowed.", "defaults"),
    };
}
