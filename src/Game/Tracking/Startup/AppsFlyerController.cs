using System.Text.Json;
using ScrewGame.Services.AppsFlyer;
using ScrewGame.Services.Firebase;

/// <summary>
/// Starts the attribution client with the player's customer user id, hands that id to analytics and the crash
/// reporter once analytics is ready, and forwards the installation's first conversion data to analytics as
/// "af_conversion_data". It sits on the template "AppsFlyerObject", which the start-up action spawns.
/// </summary>
public partial class AppsFlyerController : SinglePrivaton<AppsFlyerController>, IAppsFlyerConversionData
{
    public const string CustomerUserIdKey = "CustomerUserID";
    public const string ConversionLoggedKey = "IsConversionLogged";
    public const string ConversionEvent = "af_conversion_data";
    public const int ForwardDelayMs = 3000;
    public const int MaxValueLength = 100;
    public const int MaxParameters = 25;

    /// <summary>The application's attribution developer key, from the build's settings; never written to a log.</summary>
    public string? devKey;

    /// <summary>The attribution client's debug switch.</summary>
    public bool isDebug;

    /// <summary>The store page of this application, the attribution client's app id.</summary>
    public string idGooglePlay => FunctionCommon.StoreUrl();

    /// <summary>The id the game knows the player by: the device's identifier, kept from the first run on.</summary>
    public string CustomerUserID
    {
        get
        {
            if (!Prefs.HasKey(CustomerUserIdKey)) Prefs.SetString(CustomerUserIdKey, Application.DeviceUniqueIdentifier);
            return Prefs.GetString(CustomerUserIdKey);
        }
        set => Prefs.SetString(CustomerUserIdKey, value);
    }

    /// <summary>Whether this installation's conversion data has reached analytics.</summary>
    public bool IsConversionLogged
    {
        get => Prefs.GetInt(ConversionLoggedKey) == 1;
        set => Prefs.SetInt(ConversionLoggedKey, value ? 1 : 0);
    }

    protected override void Start()
    {
        AppsFlyer.SetCustomerUserId(CustomerUserID);
        AppsFlyer.SetIsDebug(isDebug);
        AppsFlyer.OnRequestResponse += status => AppsFlyer.DebugLog("AppsFlyerOnRequestResponse", " status code " + status);
        AppsFlyer.Initialize(devKey, idGooglePlay, this);
        AppsFlyer.Start();
        AppsFlyerAdRevenue.Start();
        if (FirebaseController.IsFirebaseReadied) SetFirebaseCustomerID();
        else FirebaseController.OnFirebaseInitialized += SetFirebaseCustomerID;
    }

    private void SetFirebaseCustomerID()
    {
        var id = CustomerUserID;
        FirebaseAnalytics.SetUserId(id);
        Crashlytics.SetUserId(id);
        Log.Info("Set customer user ID: " + id);
    }

    public void onConversionDataSuccess(string conversionData)
    {
        AppsFlyer.DebugLog("didReceiveConversionData", conversionData);
        if (IsConversionLogged) return;
        Log.Info("first conversionData: " + conversionData);
        ForwardConversionAsync(conversionData).Forget();
    }

    public void onConversionDataFail(string error) => AppsFlyer.DebugLog("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string attributionData) => AppsFlyer.DebugLog("onAppOpenAttribution", attributionData);

    public void onAppOpenAttributionFailure(string error) => AppsFlyer.DebugLog("onAppOpenAttributionFailure", error);

    /// <summary>
    /// Sends the conversion data once analytics is ready and three seconds of game time later. The flag that
    /// it was sent is set only once the data has been read, so unreadable data is tried again at a later
    /// delivery instead of being lost for the installation.
    /// </summary>
    private async Task ForwardConversionAsync(string conversionData)
    {
        while (!FirebaseController.IsFirebaseReadied) await Wait.NextFrame();
        await Wait.Delay(ForwardDelayMs);
        if (IsConversionLogged) return;
        Log.Info("onConversionDataSuccess" + conversionData);
        List<Parameter> kept;
        try
        {
            kept = ConversionParameters(conversionData);
        }
        catch (JsonException e)
        {
            Log.Error("The conversion data cannot be read (" + e.Message + "); it is not forwarded.");
            return;
        }
        IsConversionLogged = true;
        Log.Info(string.Join(",", kept.Select(p => p.log)));
        FirebaseAnalytics.LogEvent(ConversionEvent, kept.Select(p => p.Param).ToArray());
    }

    /// <summary>The entries worth sending, highest priority first, at most 25.</summary>
    internal static List<Parameter> ConversionParameters(string conversionData)
    {
        using var document = JsonDocument.Parse(conversionData);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("The conversion data is not a JSON object.");
        var parameters = new List<Parameter>();
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.Null) continue;
            var text = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText();
            if (text.Length > MaxValueLength) continue;
            parameters.Add(new Parameter(entry.Name, text, GetPrior(entry.Name)));
        }
        // OrderBy is stable: equal priorities keep the order of the data.
        return parameters.OrderBy(p => p.order).Take(MaxParameters).ToList();
    }

    /// <summary>1 for the sub-parameters and link flags, 2 for the click details, 0 for the rest.</summary>
    internal static int GetPrior(string name)
    {
        string[] first = ["af_sub", "iscache", "af_r", "is_universal_link", "af_click_lookback", "is_incentivized"];
        if (first.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal))) return 1;
        if (name is "clickid" or "match_type" or "is_branded_link" or "http_referrer ") return 2;
        return 0;
    }
}
