namespace ScrewGame.Services.Ads.Mediation;

/// <summary>Where a banner or medium rectangle sits on screen; the numbering is the mediation library's.</summary>
public enum BannerPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    Centered = 3,
    CenterLeft = 4,
    CenterRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
}
