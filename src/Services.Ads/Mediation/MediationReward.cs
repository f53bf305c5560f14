namespace ScrewGame.Services.Ads.Mediation;

/// <summary>The reward a rewarded ad pays, as configured for its ad unit.</summary>
public sealed record MediationReward(string Label, int Amount);
