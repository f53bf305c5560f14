using ScrewGame.Services.AppsFlyer;
using ScrewGame.Services.Firebase;

/// <summary>Reports the revenue of each paid ad impression to analytics and to the attribution client's ad-revenue module.</summary>
public static class GameTracking
{
    public const string PaidImpressionEvent = "paid_ad_impression";
    private const string DefaultCurrency = "USD";

    /// <summary>Analytics gets "paid_ad_impression" once it is ready; the attribution report goes out at once.</summary>
    public static void SendRevenue(string adPlatform, AdInfoValue adValue)
    {
        SendFirebaseRevenue(adPlatform, adValue);
        SendAppsFlyerRevenue(adPlatform, adValue);
    }

    /// <summary>The ad-revenue module's code of the mediation platform <paramref name="platform"/>.</summary>
    public static int GetAFNetworkType(string platform)
    {
        // Contains also accepts a longer, case-sensitive name around the member's name, so
        // "AppLovinMax" gives ApplovinMax, while "ironsource" below must match exactly.
        if (platform.Contains(nameof(GameUtils.AD_PLATFORM.AppLovin), StringComparison.Ordinal)) return MediationNetwork.ApplovinMax;
        if (platform.Contains(nameof(GameUtils.AD_PLATFORM.GoogleAdMob), StringComparison.Ordinal)) return MediationNetwork.GoogleAdMob;
        if (platform == nameof(GameUtils.AD_PLATFORM.ironsource)) return MediationNetwork.IronSource;
        // An unknown platform is only logged; its revenue still goes out, under None.
        Log.Error(">>>> get network type: " + platform);
        return MediationNetwork.None;
    }

    private static void SendFirebaseRevenue(string adPlatform, AdInfoValue adValue)
    {
        // Currency and precision are read now, but the callback reads the other fields when it
        // runs, so adValue must not be changed or reused after the call.
        var currency = Currency(adValue);
        var precision = adValue.RevenuePrecision;
        AnalyticsGate.Run(() =>
        {
            // Only null stops the event, and only for analytics; an empty precision is logged, and
            // the attribution report never checks it.
            if (precision is null)
            {
                Log.Error($"An impression of {adPlatform} has no revenue precision; no \"{PaidImpressionEvent}\" is logged for it.");
                return;
            }
            FirebaseAnalytics.LogEvent(PaidImpressionEvent,
                new Parameter("value", adValue.revenue),
                new Parameter("currency", currency),
                new Parameter("ad_unit_name", adValue.AdUnitIdentifier ?? string.Empty),
                new Parameter("precision", precision),
                new Parameter("ad_format", adValue.AdFormat ?? string.Empty),
                new Parameter("ad_source", adValue.NetworkName ?? string.Empty),
                new Parameter("ad_platform", adPlatform));
        });
    }

    /// <summary>The module is given the impression's own currency, so an impression paid in another currency is not booked as dollars.</summary>
    private static void SendAppsFlyerRevenue(string adPlatform, AdInfoValue adValue)
    {
        var currency = Currency(adValue);
        var parameters = new Dictionary<string, string>
        {
            ["ad_platform"] = adPlatform,
            ["ad_source"] = adValue.NetworkName ?? string.Empty,
            ["ad_unit_name"] = adValue.AdUnitIdentifier ?? string.Empty,
            ["ad_format"] = adValue.AdFormat ?? string.Empty,
            ["placement"] = adValue.Placement ?? string.Empty,
            ["value"] = string.Format("{0}", adValue.revenue),
            ["currency"] = currency,
        };
        AppsFlyerAdRevenue.LogAdRevenue(adValue.NetworkName ?? string.Empty, GetAFNetworkType(adPlatform), adValue.revenue, currency, parameters);
    }

    /// <summary>
    /// Null or empty becomes "USD"; other text, such as "EUR", passes through unchecked.
    /// </summary>
    private static string Currency(AdInfoValue adValue) => string.IsNullOrEmpty(adValue.CurrencyCode) ? DefaultCurrency : adValue.CurrencyCode;
}
