/*
 * Checks what the static analytics calls leave behind in the service object: accepted events, user
 * properties, the user id and log lines. Tests create a host and run FirebaseReady.On first,
 * because events logged before the dependency check has answered are dropped. The static
 * FirebaseAnalytics calls and the object returned by On work on the same state, so a test acts
 * through one and asserts through the other.
 */
using Rivet;
using Rivet.Device;
using ScrewGame.Services.Firebase;

namespace ScrewGame.Services.Tests.Firebase;

public class AnalyticsTests
{
    [Fact]
    public void An_event_keeps_its_parameters_in_order_and_is_written_as_one_line_in_memory_and_in_the_file()
    {
        using var host = TestHosts.New();
        var analytics = FirebaseReady.On(host).Analytics;

        FirebaseAnalytics.LogEvent("paid_ad_impression", new Parameter("value", 0.0125), new Parameter("ad_platform", "AppLovin"), new Parameter("count", 3));

        var logged = Assert.Single(analytics.Events);
        Assert.Equal(["value", "ad_platform", "count"], logged.Parameters.Select(p => p.Name));
        Assert.Equal("0.0125", logged.TextOf("value"));
        Assert.True(logged.Online);
        const string line = "LogEvent \"paid_ad_impression\" value=0.0125 ad_platform=\"AppLovin\" count=3";
        Assert.Equal(line, analytics.Log.LastText);
        var fileLine = Assert.Single(File.ReadAllLines(Path.Combine(host.DataFolder, "services", "analytics.log")));
        // The frame number can be read here because no frame is stepped after LogEvent. EndsWith
        // leaves out the time stamp that opens the file line.
        Assert.EndsWith($"frame {Time.FrameCount}  {line}", fileLine);
    }

    [Fact]
    public void Offline_an_event_is_kept_and_marked_as_held_for_a_later_upload()
    {
        using var host = TestHosts.New();
        var analytics = FirebaseReady.On(host).Analytics;
        Application.ForceOffline = true;

        FirebaseAnalytics.LogEvent("level_fail", new Parameter("level", "007"));

        // Being offline does not reject an event: it still enters Events, only with Online false.
        Assert.False(Assert.Single(analytics.Events).Online);
        Assert.EndsWith("(offline: held for a later upload)", analytics.Log.LastText);
    }

    /// <summary>
    /// The cases are an empty name, a leading digit, a hyphen, a reserved prefix and a name of 41
    /// characters, one over the limit of 40.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1st_level")]
    [InlineData("level-start")]
    [InlineData("firebase_campaign")]
    [InlineData("a_name_of_forty_one_characters_xxxxxxxxxx")]
    public void An_event_the_service_would_refuse_is_rejected_with_a_warning(string name)
    {
        using var host = TestHosts.New();
        var analytics = FirebaseReady.On(host).Analytics;

        FirebaseAnalytics.LogEvent(name);

        Assert.Empty(analytics.Events);
        Assert.Contains("rejected", analytics.Log.LastText);
        Assert.Contains(host.Log, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Analytics rejected"));
    }

    [Fact]
    public void Parameters_beyond_the_limits_are_dropped_one_by_one_and_the_rest_of_the_event_is_sent()
    {
        using var host = TestHosts.New();
        var analytics = FirebaseReady.On(host).Analytics;
        var parameters = new List<Parameter>
        {
            new("exactly_100", new string('x', 100)),
            new("too_long", new string('x', 101)),
            new("http_referrer ", "a name with a blank"),
        };
        // Adds p0 to p25, which brings the list to 29. Two of the first three are refused (a value
        // of 101 characters and a name with a trailing blank), leaving 27 valid ones for 25
        // places, so p24 and p25 go as well: four warnings, with p23 as the last one kept.
        for (var i = 0; parameters.Count < 29; i++) parameters.Add(new Parameter($"p{i}", i));

        FirebaseAnalytics.LogEvent("af_conversion_data", [.. parameters]);

        var kept = Assert.Single(analytics.Events).Parameters;
        Assert.Equal(25, kept.Count);
        Assert.Equal("exactly_100", kept[0].Name);
        Assert.Equal("p23", kept[^1].Name);
        Assert.Equal(4, host.Log.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("loses its parameter")));
    }

    [Fact]
    public void With_collection_off_nothing_is_sent_until_it_is_on_again()
    {
        using var host = TestHosts.New();
        var analytics = FirebaseReady.On(host).Analytics;

        FirebaseAnalytics.SetAnalyticsCollectionEnabled(false);
        FirebaseAnalytics.LogEvent("Win");
        FirebaseAnalytics.SetAnalyticsCollectionEnabled(true);
        FirebaseAnalytics.LogEvent("Lose");

        Assert.Equal(["Lose"], analytics.Events.Select(e => e.Name));
        // An event logged while collection is off leaves a log line but is not queued, so
        // switching collection on again does not bring "Win" back.
        Assert.Contains(analytics.Log.Calls, c => c.Text == "LogEvent \"Win\"  (not sent: collection is off)");
    }

    [Fact]
    public void User_properties_and_the_user_ids_of_analytics_and_crash_reports_are_recorded_and_can_be_cleared()
    {
        using var host = TestHosts.New();
        var firebase = FirebaseReady.On(host);

        FirebaseAnalytics.SetUserProperty("level", "007");
        FirebaseAnalytics.SetUserProperty("days_played", "3");
        // A null value removes the property, which is why only "level" is left in the dictionary
        // below.
        FirebaseAnalytics.SetUserProperty("days_played", null);
        // The value of 37 characters is refused, so this property is not stored.
        FirebaseAnalytics.SetUserProperty("retent_type", new string('1', 37));
        FirebaseAnalytics.SetUserId("customer-1");
        Crashlytics.SetUserId("customer-1");

        Assert.Equal(new Dictionary<string, string> { ["level"] = "007" }, firebase.Analytics.UserProperties);
        // The rejection is the last entry but one, since the analytics SetUserId follows it. The
        // Crashlytics call writes to its own log and does not shift the index.
        Assert.Contains("rejected", firebase.Analytics.Log.Calls[^2].Text);
        Assert.Equal("customer-1", firebase.Analytics.UserId);
        Assert.Equal("customer-1", firebase.Crashlytics.UserId);
        Assert.Equal("SetUserId \"customer-1\"", firebase.Crashlytics.Log.LastText);
    }
}
