namespace ScrewGame.Services.Ads.Fallback;

/// <summary>Where a loaded ad came from.</summary>
public sealed record ResponseInfo(string ResponseId, string MediationAdapterClassName)
{
    public string GetResponseId() => ResponseId;

    public string GetMediationAdapterClassName() => MediationAdapterClassName;
}
