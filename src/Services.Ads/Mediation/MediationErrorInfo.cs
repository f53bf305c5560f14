namespace ScrewGame.Services.Ads.Mediation;

/// <summary>Why a load or a show of the mediation library failed.</summary>
/// <param name="Code">One of the codes below.</param>
/// <param name="Message">A short reason.</param>
/// <param name="AdLoadFailureInfo">The longer reason the library gives, also for display failures.</param>
public sealed record MediationErrorInfo(int Code, string Message, string AdLoadFailureInfo)
{
    public const int NoFillCode = 204;
    public const int NoNetworkCode = -1009;
    public const int NotInitializedCode = -5;
    public const int NotReadyCode = -24;
    public const int DisplayFailedCode = -4205;
}
