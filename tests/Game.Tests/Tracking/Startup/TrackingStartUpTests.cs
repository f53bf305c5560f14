/*
 * Checks the start-up of the tracking services: the customer user id, the forwarding of AppsFlyer
 * conversion data to analytics, the repeated Firebase dependency check and the developer key
 * staying out of the logs. Runs that share a folder share their saved preferences, which is how a
 * test sees what lasts from one launch to the next. Conversion data goes from JSON through a
 * filter and a priority order into one event, sent three seconds of game time after analytics is
 * ready and then marked as logged.
 */
using ScrewGame.Services.AppsFlyer;

namespace ScrewGame.Tests.Tracking.Startup;

public class TrackingStartUpTests
{
    private const string Conversion = """{"af_status":"Non-organic","media_source":"ads_net","campaign":"winter","af_sub1":"a","clickid":"c-1","is_first_launch":true,"nothing":null}""";

    // Long enough for the forwarding to have gone out, or to be sure it never will.
    private static void PastTheConversionForwarding(TrackingRun run) => run.Host.RunFor(5f);

    [Fact]
    public void The_customer_user_id_is_made_once_from_the_device_and_reaches_analytics_and_crash_reports()
    {
        using var folder = new TempFolder();
        using (var run = TrackingRun.Start(folder.Path))
        {
            run.UntilAnalyticsReady();
            run.Host.RunFor(1f);

            // With nothing saved yet, the id is taken from the device, stored, and handed to
            // AppsFlyer, analytics and crash reports alike.
            var id = Application.DeviceUniqueIdentifier;
            Assert.Equal(id, Prefs.GetString(AppsFlyerController.CustomerUserIdKey));
            Assert.Equal(id, run.AppsFlyer.CustomerUserId);
            Assert.Equal(id, run.Analytics.UserId);
            Assert.Equal(id, run.Services.Firebase.Crashlytics.UserId);
            Assert.True(run.AppsFlyer.IsStarted && run.AppsFlyer.IsAdRevenueStarted);
            Assert.Equal(FunctionCommon.StoreUrl(), run.AppsFlyer.AppId);
            Assert.Contains(run.Host.Log, e => e.Message.StartsWith("Installations ", StringComparison.Ordinal));
            // An id that differs from the device's lets the second run show that the saved one
            // wins.
            Prefs.SetString(AppsFlyerController.CustomerUserIdKey, "kept-from-an-older-device");
        }
        using (var run = TrackingRun.Start(folder.Path))
        {
            run.UntilAnalyticsReady();
            run.Host.RunFor(1f);

            Assert.Equal("kept-from-an-older-device", run.Analytics.UserId);
            Assert.Equal("kept-from-an-older-device", run.AppsFlyer.CustomerUserId);
        }
    }

    [Fact]
    public void The_conversion_data_is_forwarded_once_per_installation_across_runs()
    {
        using var folder = new TempFolder();
        using (var run = TrackingRun.Start(folder.Path, s => s.AppsFlyer.ConversionDataJson = Conversion))
        {
            PastTheConversionForwarding(run);

            var forwarded = Assert.Single(run.Analytics.EventsNamed(AppsFlyerController.ConversionEvent));
            // Lower priority numbers come first, and JSON order holds within one priority:
            // is_first_launch moves ahead of af_sub1 (1) and clickid (2). The null entry is gone
            // and the boolean is written as true.
            Assert.Equal(["af_status=Non-organic", "media_source=ads_net", "campaign=winter", "is_first_launch=true", "af_sub1=a", "clickid=c-1"], Parameters.Of(forwarded));
            Assert.Equal(1, Prefs.GetInt(AppsFlyerController.ConversionLoggedKey));
            // The attribution client hands the data over again at the next launch, as the real one does.
            Prefs.DeleteKey(AppsFlyerStandIn.ConversionDeliveredKey);
        }
        using (var run = TrackingRun.Start(folder.Path, s => s.AppsFlyer.ConversionDataJson = Conversion))
        {
            PastTheConversionForwarding(run);

            // Shows that the data did arrive again, so the missing event is due to the saved mark
            // and not to a missed delivery.
            Assert.Contains(run.AppsFlyer.Log.Calls, c => c.Text.Contains("[didReceiveConversionData]"));
            Assert.Empty(run.Analytics.EventsNamed(AppsFlyerController.ConversionEvent));
        }
    }

    [Fact]
    public void Conversion_data_that_cannot_be_read_is_not_marked_as_sent_so_a_later_delivery_goes_out()
    {
        using var run = TrackingRun.Start(arrange: s => s.AppsFlyer.ConversionDataJson = "{ broken");
        PastTheConversionForwarding(run);

        Assert.Empty(run.Analytics.EventsNamed(AppsFlyerController.ConversionEvent));
        Assert.Contains(run.Host.Errors, e => e.Message.StartsWith("The conversion data cannot be read", StringComparison.Ordinal));
        // The mark must still be unset, as it is what would hold back the good delivery below.
        Assert.Equal(0, Prefs.GetInt(AppsFlyerController.ConversionLoggedKey));

        SinglePrivaton<AppsFlyerController>.Instance.onConversionDataSuccess(Conversion);
        run.Host.RunFor(3.1f);
        Assert.Single(run.Analytics.EventsNamed(AppsFlyerController.ConversionEvent));
    }

    [Fact]
    public void The_forwarding_waits_three_seconds_of_game_time_after_readiness()
    {
        using var run = TrackingRun.Start();
        run.UntilAnalyticsReady();
        Time.TimeScale = 0f;
        SinglePrivaton<AppsFlyerController>.Instance.onConversionDataSuccess(Conversion);

        // The host runs for five seconds while game time stands still, so the three-second wait
        // does not advance.
        run.Host.RunFor(5f);
        Assert.Empty(run.Analytics.EventsNamed(AppsFlyerController.ConversionEvent));
        Time.TimeScale = 1f;
        // 2.9 seconds stop just short of the wait, and the further 0.2 bring it to 3.1.
        run.Host.RunFor(2.9f);
        Assert.Empty(run.Analytics.EventsNamed(AppsFlyerController.ConversionEvent));
        run.Host.RunFor(0.2f);
        Assert.Single(run.Analytics.EventsNamed(AppsFlyerController.ConversionEvent));
    }

    [Fact]
    public void Conversion_entries_keep_25_by_priority_and_leave_out_long_and_null_values()
    {
        var entries = new List<string>();
        // The af_sub entries come first in the JSON but have priority 1, so the 25 plain keys go
        // ahead of them and fill the limit of 25.
        for (var i = 1; i <= 5; i++) entries.Add($"\"af_sub{i}\":\"s{i}\"");
        for (var i = 1; i <= 25; i++) entries.Add($"\"key{i}\":\"v{i}\"");
        entries.Add($"\"long\":\"{new string('x', 101)}\"");
        entries.Add("\"none\":null");
        var kept = AppsFlyerController.ConversionParameters("{" + string.Join(",", entries) + "}");

        Assert.Equal(Enumerable.Range(1, 25).Select(i => $"key{i}"), kept.Select(p => p.Param.Name));
        Assert.Equal("key1=v1", kept[0].log);
        // A value of exactly 100 characters is still within the allowed length.
        var exactly100 = AppsFlyerController.ConversionParameters($"{{\"a\":\"{new string('y', 100)}\"}}");
        Assert.Single(exactly100);
    }

    /// <summary>
    /// The match on http_referrer is exact, so the name with a trailing space drops from 0 to 2,
    /// while af_r_anything shows that its prefix is enough.
    /// </summary>
    [Theory]
    [InlineData("af_sub3", 1)]
    [InlineData("af_r_anything", 1)]
    [InlineData("is_incentivized", 1)]
    [InlineData("clickid", 2)]
    [InlineData("http_referrer", 0)]
    [InlineData("http_referrer ", 2)]
    [InlineData("media_source", 0)]
    public void Conversion_entry_priorities(string name, int priority) => Assert.Equal(priority, AppsFlyerController.GetPrior(name));

    [Fact]
    public void A_failing_dependency_check_is_repeated_after_a_growing_wait()
    {
        using var run = TrackingRun.Start(arrange: s => s.Firebase.UnavailableChecks = 3);
        run.UntilAnalyticsReady();

        var waits = run.Host.Errors.Select(e => e.Message).Where(m => m.StartsWith("Could not resolve all Firebase dependencies", StringComparison.Ordinal)).ToList();
        // The text after the split begins with the wait in seconds, which doubles after each
        // failure.
        Assert.Equal(["1", "2", "4"], waits.Select(m => m.Split("checking again in ")[1].Split(' ')[0]));
        // Three checks that fail and the one that succeeds.
        Assert.Equal(4, run.Services.Firebase.DependencyChecks);
        // The waits add up to 1 + 2 + 4 = 7 seconds of unscaled time; the remaining 0.6 allows for
        // the frames around them.
        Assert.True(Time.UnscaledTime is > 7f and < 7.6f, $"ready at {Time.UnscaledTime} s");
    }

    [Fact]
    public void The_developer_key_comes_from_the_settings_and_appears_in_no_log()
    {
        using var run = TrackingRun.Start();
        run.UntilAnalyticsReady();
        // Waits for the answer to the launch, so that the logs searched below already cover that
        // exchange.
        run.Session.StepUntil(() => run.AppsFlyer.Log.Calls.Any(c => c.Text.StartsWith("Launch -> status 200", StringComparison.Ordinal)), 300, "the attribution launch's answer");

        var services = Path.Combine(run.Host.DataFolder, "services");
        foreach (var file in Directory.GetFiles(services, "*.log")) Assert.DoesNotContain(TrackingRun.DevKey, File.ReadAllText(file));
        Assert.DoesNotContain(run.Host.Log, e => e.Message.Contains(TrackingRun.DevKey));
    }
}
