using Rivet.Device;

/// <summary>The device's connection as analytics reports it, and small helpers around ids and ad networks.</summary>
public static class GameUtils
{
    public enum INTERNET_CONNECTION_TYPE
    {
        none,
        wifi,
        mobile,
        other,
    }

    /// <summary>The ad platforms that report revenue.</summary>
    public enum AD_PLATFORM
    {
        GoogleAdMob,
        AppLovin,
        ironsource,
    }

    /// <summary>The ad kinds by the names analytics knows them by.</summary>
    public enum AD_TYPE
    {
        undefined,
        banner,
        interstital,
        rewarded_video,
        app_open,
        native_banner,
    }

    private const string UserIdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>The network as it is now (the engine's forced-offline switch included): none, wifi, mobile or other.</summary>
    public static string InternetConnectionType => (Application.InternetReachability switch
    {
        NetworkReachability.NotReachable => INTERNET_CONNECTION_TYPE.none,
        NetworkReachability.ReachableViaCarrierDataNetwork => INTERNET_CONNECTION_TYPE.mobile,
        NetworkReachability.ReachableViaLocalAreaNetwork => INTERNET_CONNECTION_TYPE.wifi,
        _ => INTERNET_CONNECTION_TYPE.other,
    }).ToString();

    public static bool IsConnectToNetwork => InternetConnectionType != nameof(INTERNET_CONNECTION_TYPE.none);

    public static string UserId => Application.DeviceUniqueIdentifier;

    /// <summary>Milliseconds since 1970 (UTC), "-" and 24 random letters and digits.</summary>
    public static string GenerateYELKUserID()
        => new DateTimeOffset(Rivet.Hosting.GameEngine.Current.Clock.UtcNow).ToUnixTimeMilliseconds() + "-" + Helper.RandomString(24, UserIdAlphabet);

    /// <summary>1 over the game-time length of the last frame; infinity while the game is paused at time scale 0.</summary>
    public static float GetFps() => 1f / Time.DeltaTime;

    public static bool IsWeekend()
    {
        var day = Rivet.Hosting.GameEngine.Current.Clock.Now.DayOfWeek;
        return day is DayOfWeek.Saturday or DayOfWeek.Sunday;
    }

    /// <summary>The short name analytics uses for an ad network, or <paramref name="defaultNetwork"/> when the name says nothing known.</summary>
    public static string GetAdNetworkName(string network, string defaultNetwork)
    {
        if (string.IsNullOrEmpty(network)) return defaultNetwork;
        var name = network.ToLowerInvariant();
        foreach (var (part, shortName) in AdNetworkNames)
        {
            if (name.Contains(part, StringComparison.Ordinal)) return shortName;
        }
        return defaultNetwork;
    }

    private static readonly (string Part, string Name)[] AdNetworkNames =
    [
        ("admob", "admob"), ("max", "applovinmax"), ("fyber", "fyber"), ("appodeal", "appodeal"), ("inmobi", "inmobi"),
        ("vungle", "vungle"), ("admost", "admost"), ("topon", "topon"), ("tradplus", "tradplus"), ("chartboost", "chartboost"),
        ("google", "googleadmanager"), ("facebook", "facebook"), ("meta", "facebook"), ("applovin", "applovin"),
        ("ironsource", "ironsource"), ("unity", "unity"), ("mintegral", "mtg"),
    ];
}
