/// <summary>The run's ad switches, built by the game configuration and shared by the facade and both back ends.</summary>
public class AdConfig
{
    /// <summary>Test mode: the mediation test devices are registered and the fallback network serves its sample units.</summary>
    public bool isTestAd;

    /// <summary>Master switch: off, interstitials never show and rewarded actions pay without an ad.</summary>
    public bool isShowAd = true;

    /// <summary>While set, the next interstitial request is dropped and the flag cleared.</summary>
    public bool isSkipFirstAdInter;

    public bool isDebug;
}
