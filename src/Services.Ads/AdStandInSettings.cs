namespace ScrewGame.Services.Ads;

/// <summary>
/// Everything a test or a developer can tell the stand-in ad libraries: per network fill, speed and show
/// failures, and how the player watches a full-screen ad. Reachability is not here: the stand-ins read
/// the engine's <c>Application.InternetReachability</c> (force it offline there).
/// </summary>
public sealed class AdStandInSettings
{
    private int _fullScreenMilliseconds = 3000;
    private float _bannerRefreshSeconds = 30f;
    private int _rewardsPerShow = 1;

    public AdNetworkSettings Mediation { get; } = new();

    public AdNetworkSettings Fallback { get; } = new();

    public AdNetworkSettings For(AdNetwork network) => network == AdNetwork.Mediation ? Mediation : Fallback;

    /// <summary>Real milliseconds a full-screen ad plays before it closes by itself.</summary>
    public int FullScreenMilliseconds
    {
        get => _fullScreenMilliseconds;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _fullScreenMilliseconds = value;
        }
    }

    /// <summary>The player closes every full-screen ad halfway through, before a rewarded ad has paid its reward.</summary>
    public bool PlayerClosesEarly { get; set; }

    /// <summary>A playing full-screen ad draws its <see cref="FullScreenAdCover"/> over the game, and a shown banner or
    /// medium rectangle its <see cref="ViewAdPicture"/>; off, they only write their log lines.</summary>
    public bool ShowsCover { get; set; } = true;

    /// <summary>How often a rewarded ad watched to its end reports its reward; some networks report one showing's
    /// reward more than once. 1 by default.</summary>
    public int RewardsPerShow
    {
        get => _rewardsPerShow;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _rewardsPerShow = value;
        }
    }

    /// <summary>The player taps every full-screen ad halfway through.</summary>
    public bool PlayerClicks { get; set; }

    /// <summary>Real seconds between the reloads of a banner or medium rectangle whose auto-refresh runs.</summary>
    public float BannerRefreshSeconds
    {
        get => _bannerRefreshSeconds;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _bannerRefreshSeconds = value;
        }
    }
}
