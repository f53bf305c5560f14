namespace ScrewGame.Services.AppsFlyer;

/// <summary>
/// The attribution client's calls, on the running engine's <see cref="AppsFlyerStandIn"/>. Its answers (the
/// request-response event, the conversion receiver) arrive on the main thread.
/// </summary>
public static class AppsFlyer
{
    private static AppsFlyerStandIn Client => OutsideServices.Current.AppsFlyer;

    /// <summary>Raised on the main thread with the server's status code when it answers a launch.</summary>
    public static event Action<int>? OnRequestResponse
    {
        add => Client.AddRequestResponse(value!);
        remove
        {
            if (value is not null) Client.RemoveRequestResponse(value);
        }
    }

    /// <summary>The id the game knows the player by, sent with every launch and event.</summary>
    public static void SetCustomerUserId(string? id) => Client.SetCustomerUserId(id);

    /// <summary>When on, the client's debug lines also go to the engine log.</summary>
    public static void SetIsDebug(bool debug) => Client.SetIsDebug(debug);

    /// <summary>
    /// Sets the developer key (a setting: see <see cref="ServiceSettings.AppsFlyerDevKey"/>), the app id and
    /// the receiver of the conversion data. A missing or malformed key is an error line now and a rejected
    /// launch later.
    /// </summary>
    public static void Initialize(string? devKey, string appId, IAppsFlyerConversionData? receiver) => Client.Initialize(devKey, appId, receiver);

    /// <summary>Sends the launch; the answer comes on the main thread after <see cref="AppsFlyerStandIn.StartDelayMs"/>.</summary>
    public static void Start() => Client.Start();

    public static void SendEvent(string name, IReadOnlyDictionary<string, string>? values) => Client.SendEvent(name, values);

    /// <summary>A line of the client's debug log.</summary>
    public static void DebugLog(string tag, string text) => Client.DebugLog(tag, text);
}
