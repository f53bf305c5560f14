namespace ScrewGame.Services.Ads.Fallback;

/// <summary>How sure the fallback network is of a paid value.</summary>
public enum AdValuePrecision
{
    Unknown,
    Estimated,
    PublisherProvided,
    Precise,
}
