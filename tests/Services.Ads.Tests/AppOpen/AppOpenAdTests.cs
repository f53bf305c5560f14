/*
 * Checks how long a loaded app-open ad stays usable and how its show and fill behave. A
 * ManualClock is handed to the host through AdsFixture, so a test can age an ad by hours without
 * stepping frames, while answers and playback still need Host.Step. Load requests an ad, steps to
 * its answer and attaches the handlers that write to the fixture's event list.
 */
using Rivet.Device;
using Rivet.Hosting;
using ScrewGame.Services.Ads.AppOpen;
using ScrewGame.Services.Ads.Fallback;

namespace ScrewGame.Services.Ads.Tests.AppOpen;

public sealed class AppOpenAdTests : IDisposable
{
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
    private readonly AdsFixture _f;

    public AppOpenAdTests() => _f = new AdsFixture(new HeadlessHostOptions { FrameTime = 0.1f, Clock = _clock });

    public void Dispose() => _f.Dispose();

    private AppOpenAd Load()
    {
        AppOpenAd? ad = null;
        AppOpenAd.Load(SampleAdUnits.AppOpen, new AdRequest(), (loaded, _) => ad = loaded);
        _f.Host.Step(AdsFixture.AnswerFrame);
        Assert.NotNull(ad);
        ad.OnAdFullScreenContentFailed += error => _f.Record($"failed {error.GetCode()}");
        ad.OnAdFullScreenContentClosed += () => _f.Record("closed");
        return ad;
    }

    [Fact]
    public void An_app_open_ad_is_showable_until_four_hours_after_its_load()
    {
        var ad = Load();
        // The age counts from the answer, not from some later use.
        Assert.Equal(_clock.UtcNow, ad.LoadedAtUtc);

        // The limit itself is already too late: at 3:59:59 the ad can be shown, and one second
        // later, at exactly 4:00:00, it is expired.
        _clock.Advance(TimeSpan.FromHours(4) - TimeSpan.FromSeconds(1));
        Assert.True(ad.CanShowAd());
        Assert.Equal(TimeSpan.FromHours(4) - TimeSpan.FromSeconds(1), ad.TimeSinceLoad);

        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(ad.IsExpired);
        Assert.False(ad.CanShowAd());
    }

    [Fact]
    public void An_expired_ad_fails_to_show_and_a_fresh_one_plays()
    {
        var ad = Load();
        _clock.Advance(TimeSpan.FromHours(5));
        ad.Show();
        // The refusal is reported through the failure event one frame after Show, with no pause
        // before it.
        _f.Host.Step();
        Assert.Equal([$"failed {AdError.AdExpiredCode}"], _f.Names);

        _f.Events.Clear();
        Load().Show();
        _f.Host.Step(AdsFixture.FramesOnScreen + 1);
        Assert.Equal(["pause", "resume", "closed"], _f.Names);
        Assert.Contains(_f.Ads.Log.Entries, e => e.Text == $"app-open unit={SampleAdUnits.AppOpen} (test ad) show");
    }

    [Fact]
    public void App_open_fill_is_its_own_format()
    {
        // Turning interstitials off must not touch app-open ads, so this Load still has to succeed
        // before the app-open fill is turned off as well.
        _f.Ads.Settings.Fallback.SetFill(AdFormat.Interstitial, false);
        Load();
        _f.Ads.Settings.Fallback.SetFill(AdFormat.AppOpen, false);
        LoadAdError? error = null;
        AppOpenAd.Load(SampleAdUnits.AppOpen, new AdRequest(), (_, e) => error = e);
        _f.Host.Step(AdsFixture.AnswerFrame);
        Assert.Equal(AdError.NoFillCode, error?.GetCode());
    }
}
