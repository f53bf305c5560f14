/*
 * Simulates an attribution client in memory: calls are checked, written to the log and, for events
 * and ad revenue, kept in lists, while the server's answers are made up locally. Initialize must
 * come before Start, which launches AnswerLaunchAsync once; after a delay that method picks the
 * outcome from connectivity, the stored key, the configured failure and a saved preference.
 * Outcomes leave by two routes, the RequestResponse event for the launch status and the receiver
 * for conversion data or its failure. Ad revenue has its own switch, StartAdRevenue, and depends
 * on neither Initialize nor Start.
 */
using System.Globalization;
using System.Text.Json;
using Rivet;
using Rivet.Hosting;
using Rivet.Timing;

namespace ScrewGame.Services.AppsFlyer;

/// <summary>
/// The attribution stand-in of one engine: the client's state, what it can be told to fail at, what it sent,
/// and <c>appsflyer.log</c>. Starting asks the attribution server for the installation's conversion data,
/// which reaches the receiver once per installation (a preference entry remembers it); a failed answer is
/// asked for again at the next start. The developer key is written masked.
/// </summary>
public sealed class AppsFlyerStandIn
{
    /// <summary>The preference key that remembers that this installation got its conversion data.</summary>
    public const string ConversionDeliveredKey = "ScrewGame.Services.AppsFlyer.ConversionDelivered";

    /// <summary>The status code of an accepted launch.</summary>
    public const int StatusOk = 200;

    /// <summary>The status code of a launch whose developer key was rejected.</summary>
    public const int StatusRejectedKey = 401;

    private const int DevKeyLength = 22;

    private readonly GameEngine _engine;
    private readonly ServiceSettings _settings;
    private readonly List<AttributionEvent> _events = new();
    private readonly List<AdRevenueReport> _adRevenues = new();
    /// <summary>
    /// Kept exactly as given, even when null or malformed, because the key is judged only when the
    /// launch is answered. A second Initialize during the delay therefore changes the outcome.
    /// </summary>
    private string? _devKey;
    /// <summary>
    /// May be null; Deliver then drops the answer, although the launch still runs and is logged.
    /// </summary>
    private IAppsFlyerConversionData? _receiver;

    internal AppsFlyerStandIn(GameEngine engine, ServiceSettings settings)
    {
        _engine = engine;
        _settings = settings;
        Log = new ServiceLog(engine, "appsflyer");
    }

    public ServiceLog Log { get; }

    /// <summary>Real milliseconds the server takes to answer a launch.</summary>
    public int StartDelayMs
    {
        get;
        set
        {
            // Zero is allowed, a negative value throws. The delay is read when the launch begins,
            // so a change after Start does not move an answer already pending.
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
        }
    } = 500;

    /// <summary>When set, the server answers the conversion-data request with this error.</summary>
    public string? ConversionFailure { get; set; }

    /// <summary>The conversion data the server answers with, a flat JSON object; null gives an organic install.</summary>
    public string? ConversionDataJson { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Set by Start and not reset in this class, so a launch that failed offline or on its key is
    /// not repeated by the same instance.
    /// </summary>
    public bool IsStarted { get; private set; }

    public bool IsDebug { get; private set; }

    public bool IsAdRevenueStarted { get; private set; }

    public string? CustomerUserId { get; private set; }

    public string? AppId { get; private set; }

    /// <summary>Whether this installation has had its conversion data.</summary>
    public bool ConversionDelivered => _engine.Preferences.GetInt(ConversionDeliveredKey) == 1;

    /// <summary>
    /// A live view of the list, not a snapshot: it grows with SendEvent and empties on
    /// ForgetKeptRecords.
    /// </summary>
    public IReadOnlyList<AttributionEvent> Events => _events;

    public IReadOnlyList<AdRevenueReport> AdRevenues => _adRevenues;

    /// <summary>Lets go of the events, revenue reports and calls kept in memory; the log file keeps them.</summary>
    public void ForgetKeptRecords()
    {
        _events.Clear();
        // Clear keeps the list's capacity; trimming the emptied list is what releases its array.
        _events.TrimExcess();
        _adRevenues.Clear();
        _adRevenues.TrimExcess();
        Log.ForgetCalls();
    }

    internal event Action<int>? RequestResponse;

    /// <summary>
    /// Adding a null delegate to an event is silently ignored by the language, so null is turned
    /// into an exception here.
    /// </summary>
    internal void AddRequestResponse(Action<int> handler) => RequestResponse += handler ?? throw new ArgumentNullException(nameof(handler));

    internal void RemoveRequestResponse(Action<int> handler) => RequestResponse -= handler;

    internal void SetCustomerUserId(string? id)
    {
        CustomerUserId = string.IsNullOrEmpty(id) ? null : id;
        Log.Write(CustomerUserId is null ? "SetCustomerUserId cleared" : $"SetCustomerUserId \"{CustomerUserId}\"");
    }

    internal void SetIsDebug(bool debug)
    {
        IsDebug = debug;
        Log.Write($"SetIsDebug {debug}");
    }

    internal void Initialize(string? devKey, string appId, IAppsFlyerConversionData? receiver)
    {
        // Checked before any field is assigned, so a rejected app id leaves the earlier state
        // untouched.
        ArgumentException.ThrowIfNullOrWhiteSpace(appId);
        _devKey = devKey;
        AppId = appId;
        _receiver = receiver;
        // Set even when the key is missing or malformed: Start then goes ahead and the fault shows
        // up as status 401.
        IsInitialized = true;
        Log.Write($"Initialize devKey={Secrets.Mask(devKey)} appId=\"{appId}\" receiver={receiver?.GetType().Name ?? "none"}");
        // Running without a key is a normal developer setup (launches are then rejected); a wrong key is a fault.
        var where = $"set {ServiceSettings.DevKeyVariable} or \"appsFlyerDevKey\" in '{_settings.FilePath}'";
        if (string.IsNullOrEmpty(devKey))
            _engine.Log.Warning($"The attribution client has no developer key, so its launches will be rejected; {where}.");
        else if (!IsWellFormedKey(devKey))
            _engine.Log.Error($"The attribution developer key is not {DevKeyLength} letters and digits, so its launches will be rejected; {where}.");
    }

    internal void Start()
    {
        if (!IsInitialized)
        {
            Log.Write("Start  (ignored: not initialised)");
            _engine.Log.Error("The attribution client was started before it was initialised; the start is ignored.");
            return;
        }
        if (IsStarted)
        {
            Log.Write("Start  (ignored: already started)");
            return;
        }
        // Set before the answer is awaited, so a second Start during the delay is ignored instead
        // of producing a second answer.
        IsStarted = true;
        Log.Write($"Start customerUserId=\"{CustomerUserId}\"");
        AnswerLaunchAsync().Forget();
    }

    internal void SendEvent(string name, IReadOnlyDictionary<string, string>? values)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Copied so that a caller who reuses or changes the dictionary later does not alter the
        // recorded event; null becomes an empty map.
        var copy = values is null ? new Dictionary<string, string>() : new Dictionary<string, string>(values);
        var online = Connectivity.IsOnline;
        _events.Add(new AttributionEvent(name, copy, online));
        // Affects the log line only: the event is added to the list in the same way before and
        // after the start.
        var held = IsStarted ? "" : "  (before start: held for the first launch)";
        Log.Write($"SendEvent \"{name}\" {LogText.Map(copy)}{held}{Connectivity.Suffix(online)}");
    }

    internal void DebugLog(string tag, string text)
    {
        Log.Write($"debug [{tag}] {text}");
        if (IsDebug) _engine.Log.Info($"AppsFlyer [{tag}] {text}");
    }

    internal void StartAdRevenue(IReadOnlyCollection<string> revenueTypes)
    {
        IsAdRevenueStarted = true;
        Log.Write($"AdRevenue.Start types=[{string.Join(", ", revenueTypes)}]");
    }

    internal void LogAdRevenue(string monetizationNetwork, int mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string>? parameters)
    {
        ArgumentNullException.ThrowIfNull(monetizationNetwork);
        ArgumentException.ThrowIfNullOrEmpty(currency);
        // Built ahead of the checks so that dropped and rejected calls are logged with the same
        // details as accepted ones. The invariant culture keeps a decimal point on every machine:
        // 0.0125 is written as 0.0125, not 0,0125.
        var call = $"AdRevenue.Log network=\"{monetizationNetwork}\" mediation={MediationNetwork.Describe(mediationNetwork)} revenue={revenue.ToString("R", CultureInfo.InvariantCulture)} currency={currency}";
        if (!IsAdRevenueStarted)
        {
            Log.Write($"{call}  (dropped: the ad-revenue module was not started)");
            _engine.Log.Error("Ad revenue was logged before the ad-revenue module was started; it is dropped.");
            return;
        }
        // The finite test is needed besides the comparison, since NaN < 0 is false and NaN would
        // pass. Zero is accepted, -0.01 is not.
        if (!double.IsFinite(revenue) || revenue < 0)
        {
            Log.Write($"{call}  (rejected: the revenue is not a finite amount of at least 0)");
            _engine.Log.Warning($"Ad revenue {revenue} was rejected: it is not a finite amount of at least 0.");
            return;
        }
        var copy = parameters is null ? new Dictionary<string, string>() : new Dictionary<string, string>(parameters);
        var online = Connectivity.IsOnline;
        _adRevenues.Add(new AdRevenueReport(monetizationNetwork, mediationNetwork, revenue, currency, copy, online));
        Log.Write($"{call} {LogText.Map(copy)}{Connectivity.Suffix(online)}");
    }

    /// <summary>
    /// The order of the checks decides what the game hears. Offline gives a failure and no status;
    /// a bad key gives 401 and then a failure; a good key gives 200 and then the configured
    /// failure, nothing if the data was delivered before, or the data.
    /// </summary>
    private async Task AnswerLaunchAsync()
    {
        await Wait.DelayUnscaled(StartDelayMs);
        // Read after the delay, so what counts is the connection when the answer is due, not when
        // Start was called.
        if (!Connectivity.IsOnline)
        {
            Log.Write("Launch not sent: the device is offline");
            DeliverFailure("The attribution server cannot be reached: the device is offline.");
            return;
        }
        var accepted = IsWellFormedKey(_devKey);
        var status = accepted ? StatusOk : StatusRejectedKey;
        Log.Write($"Launch -> status {status}");
        RaiseRequestResponse(status);
        if (!accepted)
        {
            DeliverFailure("The developer key was rejected.");
            return;
        }
        // Tested before the delivered flag, so a configured failure is reported even to an
        // installation that already has its data.
        if (ConversionFailure is { } failure)
        {
            DeliverFailure(failure);
            return;
        }
        if (ConversionDelivered)
        {
            Log.Write("Conversion data: already delivered to this installation");
            return;
        }
        // Saved before the receiver is called, so delivery is attempted at most once: a receiver
        // that throws, or is absent, still uses it up. The failure paths return earlier and leave
        // the flag unset, which lets a later run ask again.
        _engine.Preferences.SetInt(ConversionDeliveredKey, 1);
        // Configured JSON is passed on as it stands, without being parsed or checked here.
        var data = ConversionDataJson ?? OrganicInstall();
        Log.Write($"Conversion data -> {data}");
        Deliver(receiver => receiver.onConversionDataSuccess(data), "onConversionDataSuccess");
    }

    private void DeliverFailure(string error)
    {
        Log.Write($"Conversion data failed: {error}");
        Deliver(receiver => receiver.onConversionDataFail(error), "onConversionDataFail");
    }

    /// <summary>
    /// Shared by success and failure. An exception from the receiver is logged under the callback's
    /// name and does not escape into the launch task, which nobody awaits.
    /// </summary>
    private void Deliver(Action<IAppsFlyerConversionData> call, string what)
    {
        if (_receiver is null) return;
        try
        {
            call(_receiver);
        }
        catch (Exception e)
        {
            _engine.Log.Exception(e, $"the attribution receiver's {what}");
        }
    }

    private void RaiseRequestResponse(int status)
        => _engine.Log.CallEach(RequestResponse, handler => handler(status), "an attribution request-response handler");

    /// <summary>
    /// The values are typed as object so that the flag is serialised as a JSON true rather than a
    /// string. The install time is the engine clock's UTC time at the moment of the answer, not a
    /// stored one.
    /// </summary>
    private string OrganicInstall() => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["af_status"] = "Organic",
        ["af_message"] = "organic install",
        ["is_first_launch"] = true,
        ["install_time"] = _engine.Clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture),
    });

    /// <summary>
    /// Nothing is trimmed: 22 valid characters followed by a space make 23 and fail, as do a hyphen
    /// or an accented letter. Initialize uses the result for its error line, AnswerLaunchAsync for
    /// the status.
    /// </summary>
    private static bool IsWellFormedKey(string? key)
    {
        if (key is null || key.Length != DevKeyLength) return false;
        foreach (var c in key)
        {
            if (!char.IsAsciiLetterOrDigit(c)) return false;
        }
        return true;
    }
}
