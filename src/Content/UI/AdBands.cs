using ScrewGame.Services.Ads;

namespace ScrewGame.Content.UI;

/// <summary>How much of the screen's bottom the medium rectangle takes, in reference pixels, with a small gap
/// above: a screen shown with it lays out its buttons above that band, so the ad never hides one.</summary>
internal static class AdBands
{
    private const float Gap = 20f;

    public static float MRec => ViewAdPicture.TopOf(AdFormat.MRec) + Gap;
}
