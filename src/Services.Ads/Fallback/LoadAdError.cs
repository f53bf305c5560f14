namespace ScrewGame.Services.Ads.Fallback;

/// <summary>Why the fallback network could not load an ad.</summary>
public sealed record LoadAdError(int Code, string Message) : AdError(Code, Message);
