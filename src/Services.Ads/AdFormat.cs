namespace ScrewGame.Services.Ads;

/// <summary>The ad formats the stand-in networks serve; fill, revenue and expiry are set per format.</summary>
public enum AdFormat
{
    Banner,
    MRec,
    Interstitial,
    Rewarded,
    AppOpen,
}
