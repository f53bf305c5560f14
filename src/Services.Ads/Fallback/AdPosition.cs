namespace ScrewGame.Services.Ads.Fallback;

/// <summary>Where a banner view of the fallback network sits on screen.</summary>
public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
