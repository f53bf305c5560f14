using System.Globalization;
using ScrewGame.Services.AppsFlyer;

/// <summary>Base of the attribution events: sent to the attribution client at once, with no readiness wait.</summary>
public abstract class GameAppsFlyerEvent
{
    public readonly Dictionary<string, string> appsflyerParams = new();

    public abstract string EventName { get; }

    protected virtual void SetupDefaultParameters()
    {
    }

    /// <summary>Adds <paramref name="name"/> with the text of <paramref name="value"/>; a name already present is an error.</summary>
    public void AddParameter(string name, object? value)
    {
        var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
        appsflyerParams.Add(name, text);
        if (!string.IsNullOrEmpty(EventName)) Log.Info("Appsflyer event: " + EventName + ", param: " + name + ", value: " + text);
    }

    public void Post()
    {
        SetupDefaultParameters();
        var name = EventName;
        if (string.IsNullOrEmpty(name)) return;
        AppsFlyer.SendEvent(name, appsflyerParams);
    }
}
