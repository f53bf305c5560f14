namespace ScrewGame.Services.AppsFlyer;

/// <summary>One ad impression's revenue as the ad-revenue module sent it.</summary>
public sealed record AdRevenueReport(
    string MonetizationNetwork,
    int MediationNetwork,
    double Revenue,
    string Currency,
    IReadOnlyDictionary<string, string> Parameters,
    bool Online);
