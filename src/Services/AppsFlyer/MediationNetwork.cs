namespace ScrewGame.Services.AppsFlyer;

/// <summary>The ad-revenue module's codes of the mediation platforms that served an impression.</summary>
public static class MediationNetwork
{
    /// <summary>No known mediation platform.</summary>
    public const int None = 0;

    public const int GoogleAdMob = 1;

    public const int IronSource = 3;

    public const int ApplovinMax = 4;

    /// <summary>The name a log line gives <paramref name="code"/>.</summary>
    internal static string Describe(int code) => code switch
    {
        GoogleAdMob => "GoogleAdMob",
        IronSource => "IronSource",
        ApplovinMax => "ApplovinMax",
        _ => $"unknown ({code})",
    };
}
