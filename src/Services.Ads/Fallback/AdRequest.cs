namespace ScrewGame.Services.Ads.Fallback;

/// <summary>A request for one ad of the fallback network: targeting keywords, none by default.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = new();

    public override string ToString() => Keywords.Count == 0 ? "default request" : "keywords " + string.Join(",", Keywords);
}
