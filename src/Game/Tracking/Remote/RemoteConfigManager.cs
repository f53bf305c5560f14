using System.Globalization;
using ScrewGame.Services.Firebase;

/// <summary>
/// Takes the game's tuning from remote config once analytics is initialised: registers the defaults, fetches
/// with no caching, activates a successful fetch and copies the values into <see cref="PlayerRemoteData"/>
/// (saved, so they hold in later runs too) and into the app-open switch. A failed fetch changes nothing:
/// the saved or built-in values stay for the run.
/// </summary>
public static class RemoteConfigManager
{
    public static readonly string KEY_INTERS_SHOW_AT_LEVEL = "inter_show_at_level";
    public static readonly string Key_INTERS_DELAY_SHOW = "inter_delay_show";
    public static readonly string KEY_INTERS_LEVEL_SHOW_RATE = "inter_level_show_rate";
    public static readonly string KEY_USE_AOA = "open_ad_use";
    public static readonly string KEY_BOOSTER_TIME = "booster_time";
    public static readonly string KEY_RATE = "rate";
    public static readonly string KEY_INTERNET_REQUIRE = "internet_require";
    public static readonly string KEY_DELAY_FAIL_ADMOB = "delay_fail_admob";
    public static readonly string KEY_DELAY_FAIL_MAX = "delay_fail_max";
    public static readonly string KEY_UNLOCK_SCREW_LEVELS = "unlock_screw_levels";
    public static readonly string KEY_UNLOCK_BOARD_EVENT_LEVELS = "unlock_board_event_levels";
    public static readonly string KEY_UNLOCK_EVENT_LEVEL = "unlock_event_level";

    public static void Init() => InitSuccess();

    /// <summary>The value the client holds for <paramref name="key"/>: its active server value, else its default, else the empty value.</summary>
    public static ConfigValue GetValue(string key) => FirebaseRemoteConfig.DefaultInstance.GetValue(key);

    /// <summary>The defaults, in the order they are registered.</summary>
    public static List<KeyValuePair<string, object>> Defaults() =>
    [
        new(KEY_INTERS_SHOW_AT_LEVEL, 2),
        new(Key_INTERS_DELAY_SHOW, 60),
        new(KEY_INTERS_LEVEL_SHOW_RATE, 3),
        new(KEY_USE_AOA, true),
        new(KEY_BOOSTER_TIME, 10),
        new(KEY_RATE, 5),
        new(KEY_INTERNET_REQUIRE, true),
        new(KEY_DELAY_FAIL_ADMOB, 5),
        new(KEY_DELAY_FAIL_MAX, 5),
        new(KEY_UNLOCK_SCREW_LEVELS, "5,15,25"),
        new(KEY_UNLOCK_BOARD_EVENT_LEVELS, "3,10"),
        new(KEY_UNLOCK_EVENT_LEVEL, 6),
    ];

    private static void InitSuccess()
        => FirebaseRemoteConfig.DefaultInstance.SetDefaultsAsync(Defaults()).ContinueWithOnMainThread(_ => FetchRemoteConfig(OnSuccess));

    private static void FetchRemoteConfig(Action onFetchAndActivateSuccessful)
    {
        if (FirebaseApp.DefaultInstance is null)
        {
            Log.Error("Do not use Firebase until it is properly initialized");
            return;
        }
        Log.Info("Fetching data...");
        FirebaseRemoteConfig.DefaultInstance.FetchAsync(TimeSpan.Zero)
            .ContinueWithOnMainThread(_ => ActivateRetrievedRemoteConfigValues(onFetchAndActivateSuccessful));
    }

    private static void ActivateRetrievedRemoteConfigValues(Action onFetchAndActivateSuccessful)
    {
        var remoteConfig = FirebaseRemoteConfig.DefaultInstance;
        var info = remoteConfig.Info;
        if (info.LastFetchStatus != LastFetchStatus.Success) return;
        remoteConfig.ActivateAsync().ContinueWithOnMainThread(_ =>
        {
            Log.Info(string.Format("Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
            onFetchAndActivateSuccessful();
        });
    }

    /// <summary>Copies the remote values into the record and saves it. A value that does not read as its type
    /// takes its registered default on its own (<see cref="RemoteValueReader"/>); a list that does not read keeps
    /// the old list.</summary>
    private static void OnSuccess()
    {
        AppOpenAdManager.ConfigOpenApp = RemoteValueReader.Bool(KEY_USE_AOA);
        var remote = PlayerData.PlayerRemoteData;
        remote.booster_time = RemoteValueReader.Int(KEY_BOOSTER_TIME);
        remote.rate = RemoteValueReader.Int(KEY_RATE);
        remote.internetRequire = RemoteValueReader.Bool(KEY_INTERNET_REQUIRE);
        remote.delay_load_admob = unchecked(RemoteValueReader.Int(KEY_DELAY_FAIL_ADMOB) * 1000);
        remote.delay_load_max = unchecked(RemoteValueReader.Int(KEY_DELAY_FAIL_MAX) * 1000);
        remote.unlock_event_level = RemoteValueReader.Int(KEY_UNLOCK_EVENT_LEVEL);
        if (TryParseLevels(GetValue(KEY_UNLOCK_SCREW_LEVELS).StringValue, out var screwLevels)) remote.lstUnlockScrewLevel = screwLevels;
        else Log.Error("> convert skin level fail");
        if (TryParseLevels(GetValue(KEY_UNLOCK_BOARD_EVENT_LEVELS).StringValue, out var boardLevels)) remote.lstUnlockBoardEventLevel = boardLevels;
        else Log.Error("> convert skin board level event fail");
        remote.Save();
    }

    /// <summary>Integers separated by ","; one piece that is not an integer (an empty one too) fails the whole list.</summary>
    internal static bool TryParseLevels(string text, out List<int> levels)
    {
        levels = new List<int>();
        foreach (var piece in text.Split(','))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)) return false;
            levels.Add(level);
        }
        return true;
    }
}
