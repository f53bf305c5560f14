namespace ScrewGame.Services.Firebase;

/// <summary>
/// The analytics client's calls. Each goes to the running engine's <see cref="AnalyticsClient"/>, which
/// holds the game to the service's limits and writes what would have been sent to <c>analytics.log</c>.
/// Calls made before the dependency check reported available are dropped with an error line.
/// </summary>
public static class FirebaseAnalytics
{
    /// <summary>The service's standard event for virtual currency earned.</summary>
    public const string EventEarnVirtualCurrency = "earn_virtual_currency";

    /// <summary>The service's standard event for virtual currency spent.</summary>
    public const string EventSpendVirtualCurrency = "spend_virtual_currency";

    /// <summary>The service's standard parameter naming a virtual currency.</summary>
    public const string ParameterVirtualCurrencyName = "virtual_currency_name";

    /// <summary>The service's standard parameter for an amount.</summary>
    public const string ParameterValue = "value";

    private static AnalyticsClient Client => OutsideServices.Current.Firebase.Analytics;

    public static void SetAnalyticsCollectionEnabled(bool enabled) => Client.SetCollectionEnabled(enabled);

    /// <summary>Logs the event <paramref name="name"/> with <paramref name="parameters"/> in their order.</summary>
    public static void LogEvent(string name, params Parameter[] parameters) => Client.LogEvent(name, parameters);

    /// <summary>Sets the user property <paramref name="name"/>; a null <paramref name="value"/> clears it.</summary>
    public static void SetUserProperty(string name, string? value) => Client.SetUserProperty(name, value);

    /// <summary>Sets the id the events are reported under; null or empty clears it.</summary>
    public static void SetUserId(string? id) => Client.SetUserId(id);
}
