namespace ScrewGame.Services.Ads;

/// <summary>The two stand-in ad libraries: the mediation service and the fallback network (which also serves app-open ads).</summary>
public enum AdNetwork
{
    Mediation,
    Fallback,
}
