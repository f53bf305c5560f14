/*
 * Checks the remote-config client through its whole cycle: defaults are registered, a fetch brings
 * in server values, and ActivateAsync makes them readable. Tests that fetch start from
 * ReadyConfig, set up config.Server, the delay or a failure, and then step the host until the call
 * has ended. A value's Source tells which layer answered: RemoteValue for activated values,
 * DefaultValue for registered ones, StaticValue for neither. Fetching alone changes no readable
 * value, so the order fetch, activate, read matters throughout.
 */
using Rivet;
using Rivet.Hosting;
using ScrewGame.Services.Firebase;

namespace ScrewGame.Services.Tests.Firebase;

public class RemoteConfigTests
{
    /// <summary>
    /// Mixes int, bool, long and string values, and tests rely on the exact numbers: reading 2 for
    /// inter_show_at_level means that no server value got through.
    /// </summary>
    private static readonly Dictionary<string, object> Defaults = new()
    {
        ["inter_show_at_level"] = 2,
        ["open_ad_use"] = true,
        ["delay_fail_max"] = 5L,
        ["unlock_screw_levels"] = "5,15,25",
    };

    /// <summary>
    /// Runs the dependency check and then registers Defaults, stepping frames for both. The frame
    /// count is therefore past 0 on return, and timing tests must take their own start frame
    /// afterwards.
    /// </summary>
    private static FirebaseRemoteConfig ReadyConfig(HeadlessHost host)
    {
        var config = FirebaseReady.On(host).RemoteConfig;
        var registered = config.SetDefaultsAsync(Defaults);
        host.StepUntil(() => registered.IsCompleted);
        return config;
    }

    /// <summary>
    /// Waits for the task to end, whether it succeeds or faults, and does not look at the result.
    /// Callers that care read it through Answers.
    /// </summary>
    private static void Run(HeadlessHost host, Task task) => host.StepUntil(() => task.IsCompleted, what: "The remote-config call");

    [Fact]
    public void Fetched_values_replace_the_defaults_only_once_activated_and_keys_the_server_lacks_keep_their_defaults()
    {
        using var host = TestHosts.New();
        var config = ReadyConfig(host);
        config.Server.Set("open_ad_use", false);
        config.Server.Set("delay_fail_max", 2);

        Assert.Equal(new ConfigValue("true", ValueSource.DefaultValue), config.GetValue("open_ad_use"));
        var fetch = config.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Pending, config.Info.LastFetchStatus);
        Run(host, fetch);
        Assert.Equal(LastFetchStatus.Success, config.Info.LastFetchStatus);
        // The clock still shows the moment of the fetch because no frame is stepped between its
        // completion and this line.
        Assert.Equal(host.Engine.Clock.UtcNow, config.Info.FetchTime);
        // The server already says false, but the fetched value is not active yet, so the default
        // still answers.
        Assert.True(config.GetValue("open_ad_use").BooleanValue);

        var activate = config.ActivateAsync();
        Run(host, activate);

        Assert.True(Answers.Of(activate));
        Assert.Equal(new ConfigValue("false", ValueSource.RemoteValue), config.GetValue("open_ad_use"));
        Assert.Equal(2, config.GetValue("delay_fail_max").LongValue);
        Assert.Equal(new ConfigValue("2", ValueSource.DefaultValue), config.GetValue("inter_show_at_level"));
        Assert.Equal(new ConfigValue("", ValueSource.StaticValue), config.GetValue("never_registered"));
        var again = config.ActivateAsync();
        Run(host, again);
        // Activation reports whether it put new values in place; with no fetch in between, the
        // second call has none.
        Assert.False(Answers.Of(again));
    }

    /// <summary>
    /// The first case fails for lack of a network, the second by the FailFetches switch, and each
    /// has its own error code.
    /// </summary>
    [Theory]
    [InlineData(true, false, FirebaseException.NetworkUnavailable)]
    [InlineData(false, true, FirebaseException.ServerError)]
    public void A_failed_fetch_faults_its_task_leaves_nothing_to_activate_and_the_defaults_in_place(bool offline, bool fail, int errorCode)
    {
        using var host = TestHosts.New();
        var config = ReadyConfig(host);
        // The 9 differs from the default 2, so reading 2 at the end proves that the failed fetch
        // passed nothing on.
        config.Server.Set("inter_show_at_level", 9);
        Application.ForceOffline = offline;
        config.FailFetches = fail;

        var fetch = config.FetchAsync(TimeSpan.Zero);
        Run(host, fetch);
        var activate = config.ActivateAsync();
        Run(host, activate);

        Assert.Equal(errorCode, Answers.FailureOf(fetch).ErrorCode);
        Assert.Equal(LastFetchStatus.Failure, config.Info.LastFetchStatus);
        Assert.False(Answers.Of(activate));
        Assert.Equal(2, config.GetValue("inter_show_at_level").LongValue);
        Assert.Contains(config.Log.Calls, c => c.Text.StartsWith("Fetch failed"));
    }

    [Fact]
    public void Activated_values_are_kept_on_the_device_and_read_in_a_later_run_before_any_fetch()
    {
        using var folder = new TempFolder();
        using (var host = TestHosts.New(folder.Path))
        {
            var config = ReadyConfig(host);
            config.Server.Set("inter_show_at_level", 4);
            Run(host, config.FetchAsync(TimeSpan.Zero));
            Run(host, config.ActivateAsync());
        }
        using (var host = TestHosts.New(folder.Path))
        {
            var config = ReadyConfig(host);
            // The second run's fetch fails offline, so the 4 can only come from what the first run
            // activated. ReadyConfig has registered the defaults again by then, and they do not
            // displace it.
            Application.ForceOffline = true;
            Run(host, config.FetchAsync(TimeSpan.Zero));

            Assert.Equal(new ConfigValue("4", ValueSource.RemoteValue), config.GetValue("inter_show_at_level"));
            Assert.Equal(ValueSource.DefaultValue, config.GetValue("open_ad_use").Source);
        }
    }

    [Fact]
    public void A_slow_fetch_answers_at_its_frame_in_real_time_while_the_game_is_paused()
    {
        using var host = TestHosts.New();
        var config = ReadyConfig(host);
        config.DelayMs = 4000;
        Time.TimeScale = 0f;
        long? answeredAt = null;

        var start = Time.FrameCount;
        config.FetchAsync(TimeSpan.Zero).ContinueWithOnMainThread(_ => answeredAt = Time.FrameCount);
        // Five seconds cover the delay of four, and a time scale of 0 must not hold the answer
        // back.
        host.RunFor(5f);

        Assert.Equal(start + TestHosts.FrameOf(4000), answeredAt);
    }

    /// <summary>
    /// Covers a server one millisecond over the default limit of 30,000, the largest possible int
    /// as a delay, and a limit lowered to 5,000 against a server needing 9,000. A null limit leaves
    /// the default in place.
    /// </summary>
    [Theory]
    [InlineData(30_001, null, 30_000)]
    [InlineData(int.MaxValue, null, 30_000)]
    [InlineData(9_000, 5_000, 5_000)]
    public void A_server_slower_than_the_time_limit_fails_the_fetch_at_the_limit_as_if_offline(int serverMs, int? limitMs, int failsAtMs)
    {
        using var host = TestHosts.New();
        var config = ReadyConfig(host);
        config.Server.Set("inter_show_at_level", 4);
        config.DelayMs = serverMs;
        if (limitMs is { } limit) config.FetchTimeoutMs = limit;
        long? failedAt = null;

        var start = Time.FrameCount;
        var fetch = config.FetchAsync(TimeSpan.Zero);
        fetch.ContinueWithOnMainThread(_ => failedAt = Time.FrameCount);
        // Runs one second past the expected failure. In the last case that is 6 seconds, less than
        // the server's 9, so only the limit can have ended the fetch.
        host.RunFor(failsAtMs / 1000f + 1f);

        Assert.Equal(start + TestHosts.FrameOf(failsAtMs), failedAt);
        Assert.Equal(FirebaseException.NetworkUnavailable, Assert.IsType<FirebaseException>(fetch.Exception?.InnerException).ErrorCode);
        Assert.Equal(LastFetchStatus.Failure, config.Info.LastFetchStatus);
        Assert.Equal(ValueSource.DefaultValue, config.GetValue("inter_show_at_level").Source);
    }

    [Fact]
    public void A_fetch_within_the_cache_expiration_is_answered_without_asking_the_server()
    {
        using var host = TestHosts.New();
        var config = ReadyConfig(host);
        Run(host, config.FetchAsync(TimeSpan.FromHours(1)));
        // Set after the first fetch, so the 4 would show up only if the second fetch asked the
        // server again.
        config.Server.Set("inter_show_at_level", 4);

        Run(host, config.FetchAsync(TimeSpan.FromHours(1)));
        Run(host, config.ActivateAsync());

        // The activation writes the last log entry, which puts the fetch's line one before it.
        Assert.EndsWith("answered from the cache", config.Log.Calls[^2].Text);
        Assert.Equal(2, config.GetValue("inter_show_at_level").LongValue);
    }

    [Fact]
    public void The_server_file_is_read_at_every_fetch_and_values_set_in_code_win()
    {
        using var host = TestHosts.New();
        var config = ReadyConfig(host);
        Directory.CreateDirectory(Path.GetDirectoryName(config.Server.FilePath)!);
        // The booster_time of 12 competes with the 20 set in code below, and the code wins. The
        // nested object has no plain value, so it is reported as an error and left out while the
        // other keys still load.
        File.WriteAllText(config.Server.FilePath, """{ "rate": 3, "internet_require": false, "unlock_screw_levels": "4, 8", "booster_time": 12, "nested": { "a": 1 } }""");
        config.Server.Set("booster_time", 20);

        Run(host, config.FetchAsync(TimeSpan.Zero));
        Run(host, config.ActivateAsync());

        Assert.Equal(3, config.GetValue("rate").LongValue);
        Assert.False(config.GetValue("internet_require").BooleanValue);
        Assert.Equal("4, 8", config.GetValue("unlock_screw_levels").StringValue);
        Assert.Equal(20, config.GetValue("booster_time").LongValue);
        Assert.Equal(ValueSource.StaticValue, config.GetValue("nested").Source);
        Assert.Contains(host.Errors, e => e.Message.Contains("'nested'"));

    }

    /// <summary>
    /// The first text is broken JSON; the second is valid JSON, but an array where an object of
    /// keys is needed.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_server_file_that_cannot_be_read_fails_the_fetch_and_the_active_values_stay(string text)
    {
        using var host = TestHosts.New();
        var config = ReadyConfig(host);
        config.Server.Set("rate", 3);
        Run(host, config.FetchAsync(TimeSpan.Zero));
        // Makes 3 the active value while the fetch still works, so there is something for the
        // later failure to leave intact.
        Run(host, config.ActivateAsync());
        Directory.CreateDirectory(Path.GetDirectoryName(config.Server.FilePath)!);
        File.WriteAllText(config.Server.FilePath, text);

        var fetch = config.FetchAsync(TimeSpan.Zero);
        Run(host, fetch);

        Assert.Equal(FirebaseException.ServerError, Answers.FailureOf(fetch).ErrorCode);
        Assert.Equal(LastFetchStatus.Failure, config.Info.LastFetchStatus);
        Assert.StartsWith("Fetch failed: The remote-config server's file cannot be read", config.Log.LastText);
        Assert.Contains(host.Errors, e => e.Message.Contains("cannot be read"));
        // Activating after the failed fetch has nothing new to apply and must not clear the active
        // values.
        Run(host, config.ActivateAsync());
        Assert.Equal(new ConfigValue("3", ValueSource.RemoteValue), config.GetValue("rate"));
    }

    [Fact]
    public void Defaults_are_kept_as_invariant_text_and_a_default_of_another_kind_is_refused()
    {
        using var host = TestHosts.New();
        var config = FirebaseReady.On(host).RemoteConfig;

        // The task is not awaited and no frame is stepped, so the defaults have to be readable as
        // soon as the call returns.
        config.SetDefaultsAsync(new Dictionary<string, object> { ["ratio"] = 0.1f, ["flag"] = false, ["count"] = (short)7 });

        Assert.Equal(["0.1", "false", "7"], new[] { "ratio", "flag", "count" }.Select(k => config.GetValue(k).StringValue));
        // The exception comes out of the call itself and not through the task. The discard makes
        // the lambda an Action, which suits the synchronous Assert.Throws.
        Action registerList = () => _ = config.SetDefaultsAsync(new Dictionary<string, object> { ["list"] = new[] { 1, 2 } });
        Assert.Throws<ArgumentException>(registerList);
        // The last log line is still the first call's, so the refused call wrote none.
        Assert.Equal("SetDefaults {ratio=\"0.1\", flag=\"false\", count=\"7\"}", config.Log.LastText);
    }

    /// <summary>
    /// A null means that the reading must throw a FormatException. Blanks around a number are
    /// ignored and so is the case of a bool word, "1" reads both ways, and "5,15" reads neither
    /// way. 4294967301 is 2^32 + 5, which would come out as 5 if cut to 32 bits.
    /// </summary>
    [Theory]
    [InlineData("42", 42L, null)]
    [InlineData(" -3 ", -3L, null)]
    [InlineData("", 0L, false)]
    [InlineData("1", 1L, true)]
    [InlineData("off", null, false)]
    [InlineData("YES", null, true)]
    [InlineData("4294967301", 4294967301L, null)]
    [InlineData("5,15", null, null)]
    public void A_value_reads_as_an_integer_or_a_bool_or_refuses_with_a_format_error(string text, long? integer, bool? flag)
    {
        var value = new ConfigValue(text, ValueSource.RemoteValue);

        if (integer is { } expected) Assert.Equal(expected, value.LongValue);
        else Assert.Throws<FormatException>(() => value.LongValue);
        if (flag is { } expectedFlag) Assert.Equal(expectedFlag, value.BooleanValue);
        else Assert.Throws<FormatException>(() => value.BooleanValue);
    }
}
