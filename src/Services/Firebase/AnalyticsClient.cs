/*
 * Gates, checks and records analytics calls. Each logging or setting call first asks the shared
 * FirebaseStandIn whether the default app exists, and a refused call changes no state here. Event
 * and property names then go through AnalyticsRules: a problem with the call itself ends in
 * Reject, while a problem with one event parameter costs only that parameter. What passes is kept
 * in memory and written as a line to the client's log.
 */
using Rivet.Hosting;

namespace ScrewGame.Services.Firebase;

/// <summary>
/// The analytics client of one engine: what was logged, the user properties and the user id, and
/// <c>analytics.log</c>. Offline, events are kept and written as held for a later upload, as the real client
/// batches them.
/// </summary>
public sealed class AnalyticsClient
{
    private readonly GameEngine _engine;
    private readonly FirebaseStandIn _firebase;
    private readonly List<AnalyticsEvent> _events = new();
    private readonly Dictionary<string, string> _userProperties = new();

    internal AnalyticsClient(GameEngine engine, FirebaseStandIn firebase)
    {
        _engine = engine;
        _firebase = firebase;
        Log = new ServiceLog(engine, "analytics");
    }

    public ServiceLog Log { get; }

    /// <summary>
    /// Only LogEvent consults this; user properties and the user id can still be set while it is
    /// false.
    /// </summary>
    public bool CollectionEnabled { get; private set; } = true;

    /// <summary>Every event accepted, in the order logged.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public IReadOnlyDictionary<string, string> UserProperties => _userProperties;

    public string? UserId { get; private set; }

    /// <summary>Lets go of the events and calls kept in memory (the log file keeps them); the user properties stay.</summary>
    public void ForgetKeptRecords()
    {
        _events.Clear();
        // Clear alone keeps the list's capacity, so the backing array is released separately.
        _events.TrimExcess();
        Log.ForgetCalls();
    }

    /// <summary>The events called <paramref name="name"/>, in the order logged.</summary>
    public IEnumerable<AnalyticsEvent> EventsNamed(string name) => _events.Where(e => e.Name == name);

    internal void SetCollectionEnabled(bool enabled)
    {
        if (!_firebase.RequireApp(Log, $"SetAnalyticsCollectionEnabled {enabled}")) return;
        CollectionEnabled = enabled;
        Log.Write($"SetAnalyticsCollectionEnabled {enabled}");
    }

    /// <summary>
    /// The name is checked before the collection switch, so a bad name is warned about even with
    /// collection off; parameters are examined only when it is on.
    /// </summary>
    internal void LogEvent(string name, Parameter[] parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        if (!_firebase.RequireApp(Log, $"LogEvent \"{name}\"")) return;
        if (AnalyticsRules.NameProblem(name, AnalyticsRules.MaxNameLength) is { } nameProblem)
        {
            Reject($"LogEvent \"{name}\"", nameProblem);
            return;
        }
        if (!CollectionEnabled)
        {
            Log.Write($"LogEvent \"{name}\"  (not sent: collection is off)");
            return;
        }
        var kept = KeptParameters(name, parameters);
        // Read once, so the kept event and its log line agree about the network.
        var online = Connectivity.IsOnline;
        _events.Add(new AnalyticsEvent(name, kept, online));
        Log.Write($"LogEvent \"{name}\" {string.Join(" ", kept)}{Connectivity.Suffix(online)}");
    }

    internal void SetUserProperty(string name, string? value)
    {
        if (!_firebase.RequireApp(Log, $"SetUserProperty {name}")) return;
        var problem = AnalyticsRules.NameProblem(name, AnalyticsRules.MaxUserPropertyNameLength);
        // A null value does not match this pattern and goes on to clear the property. A text of 36
        // characters passes, one of 37 is rejected and the earlier value stays.
        if (problem is null && value is { Length: > AnalyticsRules.MaxUserPropertyValueLength })
            problem = $"the value is longer than {AnalyticsRules.MaxUserPropertyValueLength} characters";
        if (problem is not null)
        {
            Reject($"SetUserProperty {name}=\"{value}\"", problem);
            return;
        }
        // Only null removes the property; an empty text is stored as a value, unlike in SetUserId.
        if (value is null) _userProperties.Remove(name);
        else _userProperties[name] = value;
        Log.Write(value is null ? $"SetUserProperty {name} cleared" : $"SetUserProperty {name}=\"{value}\"");
    }

    internal void SetUserId(string? id)
    {
        if (!_firebase.RequireApp(Log, "SetUserId")) return;
        UserId = string.IsNullOrEmpty(id) ? null : id;
        Log.Write(UserId is null ? "SetUserId cleared" : $"SetUserId \"{UserId}\"");
    }

    /// <summary>
    /// Keeps valid parameters in their order and warns about each one dropped. A null entry throws
    /// before the event is added, so nothing is recorded.
    /// </summary>
    private List<Parameter> KeptParameters(string eventName, Parameter[] parameters)
    {
        var kept = new List<Parameter>(Math.Min(parameters.Length, AnalyticsRules.MaxParameters));
        foreach (var parameter in parameters)
        {
            ArgumentNullException.ThrowIfNull(parameter, nameof(parameters));
            var problem = AnalyticsRules.NameProblem(parameter.Name, AnalyticsRules.MaxNameLength);
            if (problem is null && parameter.Value is string { Length: > AnalyticsRules.MaxTextLength })
                problem = $"its text is longer than {AnalyticsRules.MaxTextLength} characters";
            // Counts kept parameters, so an invalid one uses up no place: of 27 valid ones the
            // first 25 stay, and the last two are each dropped with a warning.
            if (problem is null && kept.Count == AnalyticsRules.MaxParameters)
                problem = $"the event already has {AnalyticsRules.MaxParameters} parameters";
            if (problem is null) kept.Add(parameter);
            else _engine.Log.Warning($"Analytics event \"{eventName}\" loses its parameter '{parameter.Name}': {problem}.");
        }
        return kept;
    }

    /// <summary>
    /// Only reports, to both the client's log and the engine's; the caller must return by itself.
    /// </summary>
    private void Reject(string call, string problem)
    {
        Log.Write($"{call}  (rejected: {problem})");
        _engine.Log.Warning($"Analytics rejected {call}: {problem}.");
    }
}
