namespace ScrewGame.Services.Ads.Fallback;

/// <summary>What one impression of the fallback network paid.</summary>
/// <param name="Value">The amount in micro units of <paramref name="CurrencyCode"/> (1 000 000 = one unit).</param>
public sealed record AdValue(long Value, AdValuePrecision Precision, string CurrencyCode);
