namespace ScrewGame.Services.Ads.Fallback;

/// <summary>The reward a rewarded ad of the fallback network pays.</summary>
public sealed record Reward(string Type, double Amount);
