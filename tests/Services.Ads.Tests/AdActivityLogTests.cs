using Rivet.Hosting;
using ScrewGame.Services.Ads.Fallback;
using ScrewGame.Services.Ads.Mediation;

namespace ScrewGame.Services.Ads.Tests;

public sealed class AdActivityLogTests
{
    /// <summary>
    /// Steps 5 frames to initialise, 5 to load and 31 to show: the ad opens one frame after `Show`
    /// and closes 30 frames later. The entries are copied and the file is read in the return
    /// expression, before `using` disposes the host.
    /// </summary>
    private static (double Revenue, IReadOnlyList<string> Lines, string File) ShowOneRewardedVideo(int seed)
    {
        using var f = new AdsFixture(new HeadlessHostOptions { FrameTime = 0.1f, RandomSeed = seed });
        var sdk = f.StartMediation();
        double revenue = 0;
        sdk.Rewarded.RevenuePaid += (_, info) => revenue = info.Revenue;
        sdk.Rewarded.Load("0123456789abcdef");
        f.Host.Step(AdsFixture.AnswerFrame);
        sdk.Rewarded.Show("0123456789abcdef", "Hint");
        f.Host.Step(AdsFixture.FramesOnScreen + 1);
        var lines = f.Ads.Log.Entries.Select(e => e.Text).ToList();
        return (revenue, lines, File.ReadAllText(Path.Combine(f.Host.DataFolder, "services", "ads.log")));
    }

    [Fact]
    public void Every_request_show_and_revenue_is_one_readable_line_in_memory_and_in_the_data_folder()
    {
        var (revenue, lines, file) = ShowOneRewardedVideo(seed: 7);

        // The revenue line is built from the amount the event delivered, so the log and the event
        // must agree to six decimals. The closing line carries the configured 2950 ms, not the
        // 3000 ms that 30 frames of 0.1 s add up to.
        Assert.Equal(
        [
            "initialise key=te****ey",
            "initialised test mode=False",
            "rewarded load unit=0123456789abcdef",
            "rewarded load unit=0123456789abcdef -> filled",
            "rewarded unit=0123456789abcdef placement=Hint show",
            $"rewarded unit=0123456789abcdef placement=Hint revenue {revenue:0.000000} USD network=AppLovin precision=estimated",
            "rewarded unit=0123456789abcdef placement=Hint reward earned",
            $"rewarded unit=0123456789abcdef placement=Hint closed after {AdsFixture.FullScreenMilliseconds} ms",
        ], lines);
        var fileLines = file.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(lines.Count, fileLines.Length);
        // File lines have a prefix ahead of the entry text, so they are compared by their ending,
        // in the same order as memory.
        Assert.All(fileLines.Zip(lines), pair => Assert.EndsWith("mediation: " + pair.Second, pair.First));
        Assert.StartsWith("2026-01-01 ", fileLines[0]);
    }

    [Fact]
    public void Revenue_repeats_with_the_engine_seed_and_differs_across_seeds()
    {
        // Every call runs a new host, so equal amounts can come only from the seed and not from
        // state left by the previous run.
        Assert.Equal(ShowOneRewardedVideo(seed: 7).Revenue, ShowOneRewardedVideo(seed: 7).Revenue);
        Assert.NotEqual(ShowOneRewardedVideo(seed: 7).Revenue, ShowOneRewardedVideo(seed: 8).Revenue);
    }

    [Fact]
    public void Each_engine_has_its_own_stand_ins_so_nothing_carries_over_between_runs()
    {
        // The block disposes the first engine before the second starts. Both things changed in it,
        // the fill switch and the static `IsInitialized`, must read as untouched afterwards.
        using (var first = new AdsFixture())
        {
            first.Ads.Settings.Fallback.SetFill(AdFormat.Rewarded, false);
            MobileAds.Initialize(_ => { });
            first.Host.Step(AdsFixture.AnswerFrame);
            Assert.True(MobileAds.IsInitialized);
        }
        using var second = new AdsFixture();
        Assert.False(MobileAds.IsInitialized);
        Assert.True(second.Ads.Settings.Fallback.Fills(AdFormat.Rewarded));
        Assert.Empty(second.Ads.Log.Entries);
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_costs_one_error_line_and_keeps_the_memory_record()
    {
        using var f = new AdsFixture();
        // A file where the services folder should be makes every append fail.
        File.WriteAllText(Path.Combine(f.Host.DataFolder, "services"), "not a folder");
        MobileAds.Initialize(_ => { });
        f.Host.Step(AdsFixture.AnswerFrame);

        // One initialise leaves two entries in memory although neither could be appended, yet a
        // single error names the file: the second failure is not reported again.
        Assert.Equal(2, f.Ads.Log.Entries.Count);
        Assert.Single(f.Errors, e => e.Message.Contains("ads.log"));
    }

    [Fact]
    public void Test_devices_start_the_library_in_test_mode_and_verbose_logging_echoes_to_the_engine_log()
    {
        using var f = new AdsFixture();
        var sdk = MediationSdk.Current;
        MediationSdkConfiguration? configuration = null;
        // Subscribed before `StartMediation`, which steps through the answer and would otherwise
        // raise the event unheard.
        sdk.Initialized += c => configuration = c;
        sdk.SetVerboseLogging(true);
        sdk.SetTestDeviceAdvertisingIdentifiers(["0f8fad5b-d9cb-469f-a165-70867728950e"]);
        f.StartMediation();

        Assert.True(configuration?.IsTestMode);
        Assert.Contains(f.Host.Log, e => e.Message == "[mediation] initialised test mode=True");
        // Gathers all three outputs, memory, engine log and file, so that a key or device
        // identifier leaking into any of them fails the test. The key may appear only masked:
        // "test-key" becomes "te****ey".
        var written = string.Join("\n", f.Ads.Log.Entries.Select(e => e.Text).Concat(f.Host.Log.Select(e => e.Message)))
                      + File.ReadAllText(f.Ads.Log.FilePath);
        Assert.DoesNotContain("test-key", written);
        Assert.DoesNotContain("0f8fad5b-d9cb-469f-a165-70867728950e", written);
        Assert.Contains("initialise key=te****ey", written);
    }
}
