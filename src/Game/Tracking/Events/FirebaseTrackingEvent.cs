using System.Globalization;
using ScrewGame.Services.Firebase;
using Vesko.G;

/// <summary>
/// Base of the analytics events. A poster makes one, sets its fields and calls <see cref="Post"/>. The name,
/// the parameters and the user properties are taken when the event is posted, so an event that has to wait
/// for analytics to be ready still carries the level, the counters and the connection of that moment.
/// </summary>
public abstract class FirebaseTrackingEvent
{
    /// <summary>Every event's last parameter, in lower case, carries the connection type.</summary>
    public const string INTERNET_CONNECTION_TYPE = "INTERNET_CONNECTION_TYPE";

    public readonly List<Parameter> firebaseParams = new();

    private readonly List<KeyValuePair<string, string>> _userProperties = new();

    /// <summary>The analytics name; the base has none, so an event without its own name is never logged.</summary>
    public virtual string? EventName => null;

    /// <summary>Adds the event's own parameters (and user properties) at the moment of posting.</summary>
    protected virtual void SetupDefaultParameters()
    {
    }

    /// <summary>Appends <paramref name="name"/> with the text of <paramref name="value"/>; a null value adds nothing.</summary>
    public void AddParameter(string name, object? value)
    {
        if (value is null) return;
        firebaseParams.Add(new Parameter(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty));
    }

    public FirebaseTrackingEvent AddParameters(List<GameTrackingParameter> parameters)
    {
        foreach (var parameter in parameters) AddParameter(parameter.Name, parameter.Value);
        return this;
    }

    /// <summary>A user property set right before the event is logged.</summary>
    protected void SetUserProperty(FirebaseUserProperty property, string value)
        => _userProperties.Add(new KeyValuePair<string, string>(property.ToString(), value));

    /// <summary>Sends the event now when analytics is ready, otherwise once it is; nothing to wait for.</summary>
    public void Post()
    {
        SetupDefaultParameters();
        AddParameter(INTERNET_CONNECTION_TYPE.ToLowerInvariant(), GameUtils.InternetConnectionType);
        var name = EventName;
        if (string.IsNullOrEmpty(name)) return;
        var parameters = firebaseParams.ToArray();
        var properties = _userProperties.ToArray();
        AnalyticsGate.Run(() =>
        {
            foreach (var (property, value) in properties) FirebaseAnalytics.SetUserProperty(property, value);
            FirebaseAnalytics.LogEvent(name, parameters);
        });
    }

    /// <summary>The level being played, in three digits.</summary>
    protected void AddLevel() => AddParameter("level", MyTracking.CurrentLevel);

    /// <summary>The frame rate of the last frame in game time.</summary>
    protected void AddFps() => AddParameter("fps", GameUtils.GetFps());
}
