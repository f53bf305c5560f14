/*
 * Checks where the report of an ad impression goes: SendRevenue feeds both a paid-impression event
 * in analytics and a report to the AppsFlyer ad revenue module. The tests wait for the two
 * services separately, since attribution can be running while analytics is not yet ready, and then
 * compare what each received. They also cover the currency, a missing precision and the codes for
 * mediation platforms.
 */
using ScrewGame.Services.AppsFlyer;

namespace ScrewGame.Tests.Tracking.Revenue;

public class RevenueTests
{
    /// <summary>
    /// Leaves the currency code unset, which both reports then give as USD.
    /// </summary>
    private static AdInfoValue MediationImpression() => new()
    {
        Placement = "Win",
        AdFormat = "INTER",
        AdUnitIdentifier = "unit-inter",
        RevenuePrecision = "exact",
        NetworkName = "TestNetwork",
        revenue = 0.0125,
    };

    [Fact]
    public void An_impression_goes_to_analytics_as_paid_ad_impression_and_to_the_ad_revenue_module()
    {
        using var run = TrackingRun.Start();
        run.UntilAnalyticsReady();
        run.UntilAttributionStarted();

        GameTracking.SendRevenue("AppLovin", MediationImpression());

        var paid = Assert.Single(run.Analytics.EventsNamed(GameTracking.PaidImpressionEvent));
        Assert.Equal(["value=0.0125", "currency=USD", "ad_unit_name=unit-inter", "precision=exact", "ad_format=INTER", "ad_source=TestNetwork", "ad_platform=AppLovin"],
            Parameters.Of(paid));
        // The comparison above works on text and could not tell a number from a string, so the
        // type is checked by itself.
        Assert.IsType<double>(paid.Parameters[0].Value);
        var report = Assert.Single(run.AppsFlyer.AdRevenues);
        Assert.Equal(("TestNetwork", MediationNetwork.ApplovinMax, 0.0125, "USD"), (report.MonetizationNetwork, report.MediationNetwork, report.Revenue, report.Currency));
        // The placement goes only to AppsFlyer and the precision only to analytics; the other
        // fields appear in both.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "placement", "value", "currency"], report.Parameters.Keys);
        Assert.Equal("0.0125", report.Parameters["value"]);
    }

    [Fact]
    public void The_attribution_report_goes_out_at_once_and_analytics_gets_its_report_once_ready()
    {
        // One failed dependency check is enough for attribution to start while Firebase is still
        // unready.
        using var run = TrackingRun.Start(arrange: s => s.Firebase.UnavailableChecks = 1);
        run.UntilAttributionStarted();
        Assert.False(FirebaseController.IsFirebaseReadied);

        GameTracking.SendRevenue("AppLovin", MediationImpression());
        Assert.Single(run.AppsFlyer.AdRevenues);
        run.UntilAnalyticsReady();
        // The waiting event leaves up to about a second of game time after readiness, so the run
        // goes on a little longer than that.
        run.Host.RunFor(1.05f);

        Assert.Single(run.Analytics.EventsNamed(GameTracking.PaidImpressionEvent));
    }

    [Fact]
    public void An_impression_in_another_currency_is_reported_in_it_and_one_without_precision_reaches_only_attribution()
    {
        using var run = TrackingRun.Start();
        run.UntilAnalyticsReady();
        run.UntilAttributionStarted();

        // Three cases in turn: EUR is kept, an empty code becomes USD, and the impression without
        // a precision logs an error and goes to AppsFlyer but not to analytics.
        GameTracking.SendRevenue("GoogleAdMob", new AdInfoValue { revenue = 0.5, RevenuePrecision = "estimated", CurrencyCode = "EUR" });
        GameTracking.SendRevenue("GoogleAdMob", new AdInfoValue { revenue = 0.2, RevenuePrecision = "estimated", CurrencyCode = "" });
        GameTracking.SendRevenue("GoogleAdMob", new AdInfoValue { revenue = 0.3 });

        Assert.Equal(["EUR", "USD"], run.Analytics.EventsNamed(GameTracking.PaidImpressionEvent).Select(e => e.TextOf("currency")));
        Assert.Equal(["EUR", "USD", "USD"], run.AppsFlyer.AdRevenues.Select(r => r.Currency));
        Assert.All(run.AppsFlyer.AdRevenues, r => Assert.Equal(MediationNetwork.GoogleAdMob, r.MediationNetwork));
        Assert.Contains(run.Host.Errors, e => e.Message.Contains("no revenue precision"));
    }

    /// <summary>
    /// Names are matched with their case: ironsource has a code, while IronSource gives None and
    /// logs an error. Both AppLovin spellings share one code.
    /// </summary>
    [Theory]
    [InlineData("AppLovin", MediationNetwork.ApplovinMax, false)]
    [InlineData("AppLovinMax", MediationNetwork.ApplovinMax, false)]
    [InlineData("GoogleAdMob", MediationNetwork.GoogleAdMob, false)]
    [InlineData("ironsource", MediationNetwork.IronSource, false)]
    [InlineData("IronSource", MediationNetwork.None, true)]
    public void Mediation_network_codes(string platform, int code, bool logsError)
    {
        using var host = new Rivet.Hosting.HeadlessHost();

        Assert.Equal(code, GameTracking.GetAFNetworkType(platform));
        Assert.Equal(logsError, host.Errors.Any(e => e.Message == ">>>> get network type: " + platform));
    }
}
