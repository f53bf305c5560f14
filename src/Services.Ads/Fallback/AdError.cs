namespace ScrewGame.Services.Ads.Fallback;

/// <summary>Why the fallback network could not show an ad.</summary>
public record AdError(int Code, string Message)
{
    public const int InternalErrorCode = 0;
    public const int NetworkErrorCode = 2;
    public const int NoFillCode = 3;
    public const int AdReusedCode = 4;
    public const int AdExpiredCode = 5;

    public int GetCode() => Code;

    public string GetMessage() => Message;
}
