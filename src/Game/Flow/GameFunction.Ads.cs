namespace Vesko.G;

public static partial class GameFunction
{
    /// <summary>The medium rectangle takes the banner's place while the chooser or a popup is up.</summary>
    public static void ShowMrec()
    {
        AdvertiseManager.CheckShowMRec();
        AdvertiseManager.HideBanner();
    }

    /// <summary>Back to the banner at the bottom.</summary>
    public static void HideMrec()
    {
        AdvertiseManager.HideMRec();
        AdvertiseManager.CheckShowBannerBottom();
    }
}
