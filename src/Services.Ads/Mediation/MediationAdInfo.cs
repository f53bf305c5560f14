namespace ScrewGame.Services.Ads.Mediation;

/// <summary>What the mediation library tells about one ad: who served it, where, and what its impression earns.</summary>
/// <param name="AdUnitIdentifier">The ad unit the ad was loaded for.</param>
/// <param name="AdFormat">"BANNER", "MREC", "INTER" or "REWARDED".</param>
/// <param name="NetworkName">The network that won the auction.</param>
/// <param name="NetworkPlacement">The winning network's own placement id.</param>
/// <param name="Placement">The placement the game named at the show call; empty before it.</param>
/// <param name="CreativeIdentifier">The served creative.</param>
/// <param name="Revenue">What the impression earns, in US dollars.</param>
/// <param name="RevenuePrecision">"estimated" for every stand-in ad.</param>
public sealed record MediationAdInfo(
    string AdUnitIdentifier,
    string AdFormat,
    string NetworkName,
    string NetworkPlacement,
    string Placement,
    string CreativeIdentifier,
    double Revenue,
    string RevenuePrecision);
