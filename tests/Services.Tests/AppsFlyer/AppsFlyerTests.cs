using System.Text.Json;
using Rivet;
using Rivet.Device;
using ScrewGame.Services.AppsFlyer;
using Flyer = ScrewGame.Services.AppsFlyer.AppsFlyer;

namespace ScrewGame.Services.Tests.AppsFlyer;

public class AppsFlyerTests
{
    private const string DevKey = "Dk7fQ2mZp9LxW4sT1vB8nR";
    private const string AppId = "https://play.google.com/store/apps/details?id=com.studio.screwgame";

    /// <summary>Starts the client as the game does; the request-response codes go to <paramref name="statuses"/>.</summary>
    private static ConversionRecorder Launch(string? devKey = DevKey, List<int>? statuses = null, Action<AppsFlyerStandIn>? arrange = null)
    {
        var standIn = OutsideServices.Current.AppsFlyer;
        // Runs before Initialize and Start, so that a delay or failure set here already applies to
        // this launch.
        arrange?.Invoke(standIn);
        var receiver = new ConversionRecorder();
        // Subscribed before Start, so that the response to this launch cannot be missed.
        if (statuses is not null) Flyer.OnRequestResponse += statuses.Add;
        Flyer.SetCustomerUserId("customer-1");
        Flyer.Initialize(devKey, AppId, receiver);
        Flyer.Start();
        return receiver;
    }

    [Fact]
    public void Conversion_data_arrives_on_the_main_thread_when_the_launch_is_answered_and_once_per_installation()
    {
        using var folder = new TempFolder();
        using (var host = TestHosts.New(folder.Path))
        {
            var statuses = new List<int>();
            var receiver = Launch(statuses: statuses, arrange: s => s.StartDelayMs = 1000);

            // Stops one frame short of the answer, so the next step alone must bring it.
            host.Step((int)TestHosts.FrameOf(1000) - 1);
            Assert.Empty(receiver.Calls);
            host.Step();

            var (call, text, frame, thread) = Assert.Single(receiver.Calls);
            // Checks callback, frame and thread together: the data must arrive in exactly the
            // expected frame and on the thread that runs the test.
            Assert.Equal(("onConversionDataSuccess", TestHosts.FrameOf(1000), Environment.CurrentManagedThreadId), (call, frame, thread));
            using var data = JsonDocument.Parse(text);
            Assert.Equal("Organic", data.RootElement.GetProperty("af_status").GetString());
            Assert.Equal([AppsFlyerStandIn.StatusOk], statuses);
            Assert.True(OutsideServices.Current.AppsFlyer.ConversionDelivered);

            // A second start in the same run must not deliver again, hence the single call after
            // two more seconds.
            Flyer.Start();
            host.RunFor(2f);
            Assert.Single(receiver.Calls);
        }
        // The first host is disposed before this one opens the same folder. The new run knows of
        // the earlier delivery only through what was stored there.
        using (var host = TestHosts.New(folder.Path))
        {
            var receiver = Launch();
            host.RunFor(2f);

            Assert.Empty(receiver.Calls);
            Assert.Contains(OutsideServices.Current.AppsFlyer.Log.Calls, c => c.Text == "Conversion data: already delivered to this installation");
        }
    }

    /// <summary>
    /// Each row holds a label, the key, a change to make before the launch, and the response code
    /// expected, with null for none. Offline gives no code at all, whereas a server error still
    /// gives the OK code, because the launch itself was accepted and only the conversion request
    /// failed. A malformed or missing key is rejected.
    /// </summary>
    public static TheoryData<string, string?, Action<AppsFlyerStandIn>, int?> Failures => new()
    {
        { "offline", DevKey, _ => Application.ForceOffline = true, null },
        { "server error", DevKey, s => s.ConversionFailure = "server error 500", AppsFlyerStandIn.StatusOk },
        { "malformed key", "not-a-key", _ => { }, AppsFlyerStandIn.StatusRejectedKey },
        { "no key", null, _ => { }, AppsFlyerStandIn.StatusRejectedKey },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_launch_reports_the_failure_and_the_next_run_asks_again(string failure, string? devKey, Action<AppsFlyerStandIn> arrange, int? status)
    {
        using var folder = new TempFolder();
        using (var host = TestHosts.New(folder.Path))
        {
            var statuses = new List<int>();
            var receiver = Launch(devKey, statuses, arrange);
            host.RunFor(1f);

            Assert.Equal("onConversionDataFail", Assert.Single(receiver.Calls).Call);
            Assert.Equal(status is { } code ? [code] : [], statuses);
            // This flag decides about the next run: a failure must leave it unset, or the
            // installation would never get its data.
            Assert.False(OutsideServices.Current.AppsFlyer.ConversionDelivered, failure);
        }
        using (var host = TestHosts.New(folder.Path))
        {
            // Launches with the valid key and no arranged failure in the same folder, and this
            // time the data arrives.
            var receiver = Launch();
            host.RunFor(1f);

            Assert.Equal("onConversionDataSuccess", Assert.Single(receiver.Calls).Call);
        }
    }

    /// <summary>
    /// A null key gives a warning only. The two errors are the valid key with its last character
    /// missing, and one of the right length that ends in a character other than a letter or digit.
    /// </summary>
    [Theory]
    [InlineData(null, LogLevel.Warning)]
    [InlineData("Dk7fQ2mZp9LxW4sT1vB8n", LogLevel.Error)]
    [InlineData("Dk7fQ2mZp9LxW4sT1vB8n!", LogLevel.Error)]
    public void A_missing_key_is_a_developer_setup_and_a_malformed_one_a_fault(string? devKey, LogLevel level)
    {
        using var host = TestHosts.New();

        Flyer.Initialize(devKey, AppId, null);

        Assert.Equal(level, Assert.Single(host.Log, e => e.Message.Contains("developer key")).Level);
    }

    [Fact]
    public void The_developer_key_never_reaches_the_log_in_the_clear()
    {
        using var host = TestHosts.New();
        Launch();
        host.RunFor(1f);

        var log = OutsideServices.Current.AppsFlyer.Log;
        // The first and last two characters stay readable, which is enough to tell keys apart, and
        // the rest is masked.
        Assert.StartsWith("Initialize devKey=Dk******************nR appId=", log.Calls.Single(c => c.Text.StartsWith("Initialize")).Text);
        // The whole file is searched and not only the Initialize line, since another call could
        // write the key as well.
        Assert.DoesNotContain(DevKey, File.ReadAllText(log.FilePath));
        Assert.DoesNotContain(host.Log, e => e.Message.Contains(DevKey));
    }

    [Fact]
    public void Events_are_recorded_with_their_values_and_marked_when_sent_before_the_start_or_offline()
    {
        using var host = TestHosts.New();
        var standIn = OutsideServices.Current.AppsFlyer;

        // Sent before Launch on purpose, which makes it the first line of the log. The null values
        // are recorded as an empty set.
        Flyer.SendEvent("af_inters_api_called", null);
        Launch();
        Application.ForceOffline = true;
        Flyer.SendEvent("rewarded_0005", new Dictionary<string, string> { ["level"] = "007" });

        Assert.Equal(["af_inters_api_called", "rewarded_0005"], standIn.Events.Select(e => e.Name));
        // Values are kept as text, so the leading zeros survive.
        Assert.Equal("007", standIn.Events[1].Values["level"]);
        // An offline event is still recorded, only marked as not online; it is not dropped.
        Assert.False(standIn.Events[1].Online);
        Assert.Equal("SendEvent \"af_inters_api_called\" {}  (before start: held for the first launch)", standIn.Log.Calls[0].Text);
        Assert.Equal("SendEvent \"rewarded_0005\" {level=\"007\"}  (offline: held for a later upload)", standIn.Log.LastText);
    }

    [Fact]
    public void Ad_revenue_goes_out_only_once_the_module_is_started_and_only_as_a_real_amount()
    {
        using var host = TestHosts.New();
        var standIn = OutsideServices.Current.AppsFlyer;
        var parameters = new Dictionary<string, string> { ["ad_format"] = "INTER" };

        // Of the three reports only the last may pass: this one comes before Start and the next
        // has no real amount (NaN). Their different amounts show which one got through.
        AppsFlyerAdRevenue.LogAdRevenue("AppLovin", MediationNetwork.ApplovinMax, 0.01, "USD", parameters);
        AppsFlyerAdRevenue.Start();
        AppsFlyerAdRevenue.LogAdRevenue("AppLovin", MediationNetwork.ApplovinMax, double.NaN, "USD", parameters);
        AppsFlyerAdRevenue.LogAdRevenue("AppLovin", MediationNetwork.ApplovinMax, 0.02, "USD", parameters);

        var report = Assert.Single(standIn.AdRevenues);
        Assert.Equal((0.02, MediationNetwork.ApplovinMax, "INTER"), (report.Revenue, report.MediationNetwork, report.Parameters["ad_format"]));
        Assert.Equal("AdRevenue.Log network=\"AppLovin\" mediation=ApplovinMax revenue=0.02 currency=USD {ad_format=\"INTER\"}", standIn.Log.LastText);
        Assert.Contains(host.Errors, e => e.Message.Contains("before the ad-revenue module was started"));
    }

    [Fact]
    public void A_throwing_receiver_or_handler_is_an_error_line_and_the_frames_go_on()
    {
        using var host = TestHosts.New();
        var receiver = new ThrowingReceiver();
        // Both the response handler and the receiver throw, so the test also proves that the
        // failure of one does not keep the other from being called.
        Flyer.OnRequestResponse += _ => throw new InvalidOperationException("handler broke");
        Flyer.Initialize(DevKey, AppId, receiver);
        Flyer.Start();

        host.RunFor(1f);
        host.Step();

        Assert.Contains(host.Errors, e => e.Message.Contains("handler broke"));
        Assert.Contains(host.Errors, e => e.Message.Contains("receiver broke"));
        // The data counts as delivered once the receiver has been called, even if the receiver
        // threw.
        Assert.True(OutsideServices.Current.AppsFlyer.ConversionDelivered);
    }

    [Fact]
    public void Starting_before_initialising_is_ignored_with_an_error_line()
    {
        using var host = TestHosts.New();

        // Start returns normally here; the error line and the unset IsStarted are the only signs
        // that it did nothing.
        Flyer.Start();

        Assert.False(OutsideServices.Current.AppsFlyer.IsStarted);
        Assert.Contains(host.Errors, e => e.Message.Contains("started before it was initialised"));
    }

    [Fact]
    public void Debug_lines_reach_the_engine_log_only_in_debug_mode()
    {
        using var host = TestHosts.New();

        Flyer.DebugLog("didReceiveConversionData", "quiet");
        Flyer.SetIsDebug(true);
        Flyer.DebugLog("didReceiveConversionData", "loud");

        // Comparing the full list, not just looking for "loud", proves that the line sent before
        // debug mode stayed out of the engine log.
        Assert.Equal(["AppsFlyer [didReceiveConversionData] loud"], host.Log.Where(e => e.Message.StartsWith("AppsFlyer")).Select(e => e.Message));
        Assert.Equal("debug [didReceiveConversionData] loud", OutsideServices.Current.AppsFlyer.Log.LastText);
    }

    /// <summary>
    /// All callbacks throw the same text, so the test finds it whichever of them the client calls.
    /// </summary>
    private sealed class ThrowingReceiver : IAppsFlyerConversionData
    {
        public void onConversionDataSuccess(string conversionData) => throw new InvalidOperationException("receiver broke");

        public void onConversionDataFail(string error) => throw new InvalidOperationException("receiver broke");

        public void onAppOpenAttribution(string attributionData) => throw new InvalidOperationException("receiver broke");

        public void onAppOpenAttributionFailure(string error) => throw new InvalidOperationException("receiver broke");
    }
}
