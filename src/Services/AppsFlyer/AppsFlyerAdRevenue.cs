namespace ScrewGame.Services.AppsFlyer;

/// <summary>The attribution client's ad-revenue module, on the running engine's <see cref="AppsFlyerStandIn"/>.</summary>
public static class AppsFlyerAdRevenue
{
    public static void Start(params string[] revenueTypes)
    {
        ArgumentNullException.ThrowIfNull(revenueTypes);
        OutsideServices.Current.AppsFlyer.StartAdRevenue(revenueTypes);
    }

    /// <summary>
    /// Reports one impression's <paramref name="revenue"/> in <paramref name="currency"/>, served by
    /// <paramref name="monetizationNetwork"/> through the mediation platform <paramref name="mediationNetwork"/>
    /// (a <see cref="MediationNetwork"/> code).
    /// </summary>
    public static void LogAdRevenue(string monetizationNetwork, int mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string>? parameters) =>
        OutsideServices.Current.AppsFlyer.LogAdRevenue(monetizationNetwork, mediationNetwork, revenue, currency, parameters);
}
