/// <summary>The ad-format names of the revenue logs.</summary>
public enum AdTypeLog
{
    banner,
    interstitial,
    native,
    video,
    rewarded_video,
    rewarded,
    mraid,
    mrec,
    offer_wall,
    playable,
    more_apps,
    video_interstitial,
    medium,
    custom,
    banner_interstitial,
    app_open,
    other,
}
