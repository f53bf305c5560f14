namespace ScrewGame.Services.Ads.Fallback;

/// <summary>The size of a banner view of the fallback network, in density-independent points.</summary>
public sealed record AdSize(int Width, int Height)
{
    /// <summary>The network's standard banner.</summary>
    public static readonly AdSize Banner = new(320, 50);
}
