namespace ScrewGame.Services.Ads.Mediation;

/// <summary>What the mediation library reports once it is initialised.</summary>
/// <param name="IsTestMode">Test devices were registered before the start: every ad is a test ad.</param>
public sealed record MediationSdkConfiguration(bool IsTestMode);
