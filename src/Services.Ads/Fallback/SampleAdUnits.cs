namespace ScrewGame.Services.Ads.Fallback;

/// <summary>
/// The fallback network's sample ad units, for test builds: they are served as test ads and written
/// to the ad log as such.
/// </summary>
public static class SampleAdUnits
{
    private const string SamplePublisher = "ca-app-pub-0000000000000000/";

    public const string Banner = SamplePublisher + "1000000001";
    public const string Interstitial = SamplePublisher + "1000000002";
    public const string Rewarded = SamplePublisher + "1000000003";
    public const string Native = SamplePublisher + "1000000004";
    public const string AppOpen = SamplePublisher + "1000000005";

    public static bool IsSample(string adUnitId) => adUnitId.StartsWith(SamplePublisher, StringComparison.Ordinal);
}
