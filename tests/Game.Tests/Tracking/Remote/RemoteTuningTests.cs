/*
 * Checks how remote config values reach the game: the saved PlayerRemoteData, the app-open ad
 * switch and the pacing of ads. A test starts a run, often with a JSON file for the server to hand
 * out, waits until the fetch has settled and compares what the game now holds. A value can come
 * from three places: the one built into the game, the default registered with remote config, or
 * the server. Tests whose runs share a folder also show what is kept for the next launch.
 */
using ScrewGame.Services;

namespace ScrewGame.Tests.Tracking.Remote;

public class RemoteTuningTests
{
    /// <summary>
    /// Creates the folder first, because WriteAllText does not. The tests call it while arranging
    /// the services, so the file is there before the run fetches.
    /// </summary>
    private static void WriteServerFile(OutsideServices services, string json)
    {
        var path = services.Firebase.RemoteConfig.Server.FilePath;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    /// <summary>
    /// Each value except the screw levels differs from its registered default. The space in "5,
    /// 15,25" shows that list entries may be padded, and the delays are seconds that the game keeps
    /// as milliseconds, so 2 becomes 2000.
    /// </summary>
    private const string Tuning = """{ "booster_time": 25, "rate": 4, "internet_require": false, "delay_fail_admob": 2, "delay_fail_max": 3, "unlock_screw_levels": "5, 15,25", "unlock_board_event_levels": "4", "unlock_event_level": 9, "open_ad_use": false }""";

    [Fact]
    public void A_fresh_install_plays_with_the_built_in_values_until_a_fetch_succeeds()
    {
        using var run = TrackingRun.Start(arrange: s => s.Firebase.RemoteConfig.FailFetches = true);
        run.UntilRemoteConfigSettled();

        var remote = PlayerData.PlayerRemoteData;
        // These are the built-in values and not the registered defaults: booster_time is 60 here
        // but 10 after a fetch that succeeds.
        Assert.Equal((60, 7, false, 0, 0, 6), (remote.booster_time, remote.rate, remote.internetRequire, remote.delay_load_admob, remote.delay_load_max, remote.unlock_event_level));
        Assert.Empty(remote.lstUnlockScrewLevel);
        Assert.Empty(remote.lstUnlockBoardEventLevel);
        Assert.True(AppOpenAdManager.ConfigOpenApp);
        // The registered default can already be read by key; only the copy into PlayerRemoteData
        // needs a successful fetch.
        Assert.Equal(2, RemoteConfigManager.GetValue(RemoteConfigManager.KEY_INTERS_SHOW_AT_LEVEL).LongValue);
        Assert.False(Prefs.HasKey(nameof(PlayerRemoteData)));
    }

    [Fact]
    public void A_fetch_where_the_server_sets_nothing_copies_the_registered_defaults()
    {
        using var run = TrackingRun.Start();
        run.UntilRemoteConfigSettled();

        var remote = PlayerData.PlayerRemoteData;
        Assert.Equal((10, 5, true, 5000, 5000, 6), (remote.booster_time, remote.rate, remote.internetRequire, remote.delay_load_admob, remote.delay_load_max, remote.unlock_event_level));
        Assert.Equal([5, 15, 25], remote.lstUnlockScrewLevel);
        Assert.Equal([3, 10], remote.lstUnlockBoardEventLevel);
        Assert.Contains(run.Host.Log, e => e.Message.StartsWith("Remote data loaded and ready", StringComparison.Ordinal));
    }

    [Fact]
    public void The_server_file_tunes_the_game_and_the_values_hold_in_the_next_run_whose_fetch_fails()
    {
        using var folder = new TempFolder();
        // The first run is disposed before the folder is used again, so the later runs start from
        // what it saved.
        using (var run = TrackingRun.Start(folder.Path, s => WriteServerFile(s, Tuning)))
        {
            run.UntilRemoteConfigSettled();

            var remote = PlayerData.PlayerRemoteData;
            Assert.Equal((25, 4, false, 2000, 3000, 9), (remote.booster_time, remote.rate, remote.internetRequire, remote.delay_load_admob, remote.delay_load_max, remote.unlock_event_level));
            Assert.Equal([5, 15, 25], remote.lstUnlockScrewLevel);
            Assert.Equal([4], remote.lstUnlockBoardEventLevel);
            Assert.False(AppOpenAdManager.ConfigOpenApp);
        }
        // Two ways to make the next fetch fail: no connection, and a server file that is not valid
        // JSON.
        foreach (var fault in new Action<OutsideServices>[] { _ => Application.ForceOffline = true, s => WriteServerFile(s, "{ rate: oops") })
        {
            using var run = TrackingRun.Start(folder.Path, fault);
            run.UntilRemoteConfigSettled();

            // Confirms that the fetch did fail, so the tuned values below can only come from the
            // earlier save.
            Assert.Equal(Services.Firebase.LastFetchStatus.Failure, run.RemoteConfig.Info.LastFetchStatus);
            Assert.Equal((25, 4, 9), (PlayerData.PlayerRemoteData.booster_time, PlayerData.PlayerRemoteData.rate, PlayerData.PlayerRemoteData.unlock_event_level));
            Assert.Equal([5, 15, 25], PlayerData.PlayerRemoteData.lstUnlockScrewLevel);
        }
    }

    /// <summary>
    /// An empty text, a gap between commas and an entry that is no number each spoil the whole
    /// list; the readable 5 is not kept on its own.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("5,,15")]
    [InlineData("5,x")]
    public void An_unreadable_skin_level_list_keeps_the_old_one_and_the_rest_is_still_copied_and_saved(string screwLevels)
    {
        using var run = TrackingRun.Start(arrange: s => WriteServerFile(s, $$"""{ "unlock_screw_levels": "{{screwLevels}}", "unlock_board_event_levels": "7,8", "rate": 11 }"""));
        run.UntilRemoteConfigSettled();

        // A fresh run has an empty old list, and that is what stays. The registered default of 5,
        // 15, 25 does not take its place.
        Assert.Empty(PlayerData.PlayerRemoteData.lstUnlockScrewLevel);
        Assert.Equal([7, 8], PlayerData.PlayerRemoteData.lstUnlockBoardEventLevel);
        Assert.Contains(run.Host.Errors, e => e.Message == "> convert skin level fail");
        Assert.Contains("\"rate\":11", Prefs.GetString(nameof(PlayerRemoteData)));
    }

    /// <summary>
    /// The second text is raw JSON, so inner quotes make it a string. The rows cover words where a
    /// number or boolean belongs, fractions for whole numbers, and numbers beyond an int, such as
    /// 5000000000 against a maximum of 2147483647.
    /// </summary>
    public static TheoryData<string, string> UnreadableValues => new()
    {
        { "booster_time", "\"x\"" },
        { "booster_time", "1e300" },
        { "rate", "2.5" },
        { "unlock_event_level", "5000000000" },
        { "delay_fail_max", "\"5s\"" },
        { "internet_require", "\"maybe\"" },
        { "open_ad_use", "\"sometimes\"" },
        { "inter_show_at_level", "2.5" },
        { "inter_delay_show", "\"30s\"" },
    };

    [Theory]
    [MemberData(nameof(UnreadableValues))]
    public void A_value_that_does_not_read_as_its_type_takes_its_default_alone_says_so_once_and_the_rest_of_the_fetch_is_kept(string key, string json)
    {
        // All eight values differ from their defaults, so whichever key is spoiled, the other
        // seven show whether the server's values were kept.
        var good = new Dictionary<string, string>
        {
            ["booster_time"] = "25", ["rate"] = "4", ["unlock_event_level"] = "9", ["delay_fail_max"] = "3",
            ["internet_require"] = "false", ["open_ad_use"] = "false", ["inter_show_at_level"] = "4", ["inter_delay_show"] = "20",
        };
        good[key] = json;
        var server = "{ " + string.Join(", ", good.Select(p => $"\"{p.Key}\": {p.Value}")) + " }";
        using var run = TrackingRun.Start(arrange: s => WriteServerFile(s, server));
        run.UntilRemoteConfigSettled();
        var expected = (Booster: 25, Rate: 4, Unlock: 9, DelayMax: 3000, Internet: false, OpenAd: false, ShowAt: 4, Delay: 20);
        // Only the field of the spoiled key falls back to its default. The last arm covers
        // inter_delay_show, the one key not named above it.
        expected = key switch
        {
            "booster_time" => expected with { Booster = 10 },
            "rate" => expected with { Rate = 5 },
            "unlock_event_level" => expected with { Unlock = 6 },
            "delay_fail_max" => expected with { DelayMax = 5000 },
            "internet_require" => expected with { Internet = true },
            "open_ad_use" => expected with { OpenAd = true },
            "inter_show_at_level" => expected with { ShowAt = 2 },
            _ => expected with { Delay = 60 },
        };

        // These two are read by key and not from PlayerRemoteData. Reading them before the log is
        // checked means that a repeated complaint about either would be counted.
        var showAt = RemoteValueReader.Int(RemoteConfigManager.KEY_INTERS_SHOW_AT_LEVEL);
        var delay = RemoteValueReader.Int(RemoteConfigManager.Key_INTERS_DELAY_SHOW);
        var saved = FunctionCommon.LoadData<PlayerRemoteData>();
        var remote = PlayerData.PlayerRemoteData;

        Assert.Equal(expected, (remote.booster_time, remote.rate, remote.unlock_event_level, remote.delay_load_max, remote.internetRequire, AppOpenAdManager.ConfigOpenApp, showAt, delay));
        // The saved copy must hold the same mix of server values and fallback as the one in
        // memory.
        Assert.Equal((remote.booster_time, remote.rate, remote.unlock_event_level), (saved.booster_time, saved.rate, saved.unlock_event_level));
        // The message puts its own quotes around the raw text, so the JSON quotes are cut off
        // first; 2.5, which has none, is also looked for as "2.5".
        var raw = json.Trim('"');
        Assert.Single(run.Host.Log, e => e.Message.Contains($"\"{key}\"", StringComparison.Ordinal) && e.Message.Contains($"\"{raw}\"", StringComparison.Ordinal));
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void The_ad_facade_paces_with_the_defaults_when_its_remote_values_do_not_read_and_every_request_is_served()
    {
        using var run = TrackingRun.Start(arrange: s => WriteServerFile(s, """{ "inter_show_at_level": 2.5, "inter_delay_show": "30s" }"""));
        run.UntilRemoteConfigSettled();
        run.Host.StepUntil(() => MaxManager.IsLoaded(MyAdType.Inters) && MaxManager.IsLoaded(MyAdType.Reward), 60 * 30, "the ads to load");
        // Two passed levels meet the default show-at level of 2, which applies because 2.5 does
        // not read as a whole number.
        PlayerData.PlayerInfo.levelPassed = 2;
        var paid = 0;

        // Asking twice gives the unreadable values more than one chance to be reported, yet the
        // log must hold a single message for each.
        AdvertiseManager.ShowInterstitial("Win");
        AdvertiseManager.ShowInterstitial("Win");
        run.Host.Step(3);
        Assert.True(ScrewGame.Services.Ads.AdStandIns.For(run.Host.Engine).Player.IsPlaying);
        run.Host.StepUntil(() => !ScrewGame.Services.Ads.AdStandIns.For(run.Host.Engine).Player.IsPlaying, 60 * 30, "the interstitial's close");
        AdvertiseManager.ShowVideoAds("Add Time", () => paid++, () => { });
        run.Host.StepUntil(() => paid == 1, 60 * 30, "the video's reward");

        Assert.True(AdvertiseManager.isDelayingInter);
        Assert.Single(run.Host.Log, e => e.Message.Contains("\"inter_show_at_level\" = \"2.5\"", StringComparison.Ordinal));
        Assert.Single(run.Host.Log, e => e.Message.Contains("\"inter_delay_show\" = \"30s\"", StringComparison.Ordinal));
        Assert.Empty(run.Host.Errors);
    }
}
