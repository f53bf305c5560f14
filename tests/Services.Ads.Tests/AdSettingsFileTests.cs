using Rivet.Hosting;

namespace ScrewGame.Services.Ads.Tests;

public sealed class AdSettingsFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ad-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder exists only once HostWith has run. The test's host is already gone by now,
        // because its using ends with the test method.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private HeadlessHost HostWith(string json)
    {
        var path = Path.Combine(_folder, AdSettingsFile.RelativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        return new HeadlessHost(new HeadlessHostOptions { DataFolder = _folder });
    }

    [Fact]
    public void A_tester_s_file_sets_fill_speed_failures_revenue_and_the_length_of_full_screen_ads()
    {
        using var host = HostWith("""
            { "fullScreenSeconds": 1.5, "playerClosesEarly": true, "showsPictures": false,
              "mediation": { "answerMs": 100, "showsFail": true, "noFill": ["Interstitial", "rewarded"], "revenue": { "MRec": 0.004 } },
              "fallback": { "answersSlowly": true, "slowAnswerMs": 9000 } }
            """);
        // Seconds in the file become milliseconds here (1.5 gives 1500), and format names match in
        // either case, as "rewarded" shows. With answersSlowly on, AnswerDelay takes the slow
        // value, 9000.
        var settings = AdStandIns.Current.Settings;

        Assert.Equal((1500, true, false), (settings.FullScreenMilliseconds, settings.PlayerClosesEarly, settings.ShowsCover));
        Assert.Equal((100, true), (settings.Mediation.AnswerMilliseconds, settings.Mediation.ShowsFail));
        Assert.False(settings.Mediation.Fills(AdFormat.Interstitial));
        Assert.False(settings.Mediation.Fills(AdFormat.Rewarded));
        Assert.True(settings.Mediation.Fills(AdFormat.Banner));
        Assert.Equal(0.004, settings.Mediation.RevenueOf(AdFormat.MRec));
        Assert.Equal(9000, settings.Fallback.AnswerDelay);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{ "mediation": { "noFill": ["Popup"] } }""")]
    [InlineData("""{ "fullScreenSeconds": -1 }""")]
    public void A_file_that_cannot_be_read_says_why_and_what_follows_the_fault_is_not_applied(string json)
    {
        using var host = HostWith(json);
        var settings = AdStandIns.Current.Settings;

        Assert.Contains(host.Errors, e => e.Message.Contains("cannot be read", StringComparison.Ordinal));
        // Interstitial still fills in all three cases, so a faulty file leaves that default
        // standing.
        Assert.True(settings.Mediation.Fills(AdFormat.Interstitial));
    }
}
