/*
 * Covers the mediation view ads, banner and medium rectangle, which stay on screen until hidden
 * instead of taking it over. The constructor starts the SDK, subscribes recorders to the banner
 * and creates its unit, so tests begin with a view that has no ad yet. Loading and showing are
 * independent steps that may come in either order, and revenue is recorded once both have
 * happened.
 */
using Rivet.Rendering;
using ScrewGame.Services.Ads.Mediation;

namespace ScrewGame.Services.Ads.Tests.Mediation;

public sealed class MediationViewAdsTests : IDisposable
{
    private const string Unit = "fedcba9876543210";
    private readonly AdsFixture _f = new();
    private readonly MediationViewAds _banner;

    public MediationViewAdsTests()
    {
        // `StartMediation` steps 5 frames, so the SDK is initialised before the banner is created.
        _banner = _f.StartMediation().Banner;
        _banner.Loaded += (_, info) => _f.Record($"loaded {info.AdFormat}");
        _banner.LoadFailed += (_, error) => _f.Record($"load failed {error.Code}");
        _banner.RevenuePaid += (_, _) => _f.Record("revenue");
        _banner.Create(Unit, BannerPosition.BottomCenter);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_loaded_banner_stays_off_screen_and_pays_nothing_until_shown()
    {
        _banner.SetBackgroundColor(Unit, Color.Clear);
        _banner.Load(Unit);
        _f.Host.Step(AdsFixture.AnswerFrame);
        Assert.Equal(["loaded BANNER"], _f.Names);
        Assert.False(_banner.IsShowingAd(Unit));
        Assert.Equal((BannerPosition.BottomCenter, Color.Clear), (_banner.PositionOf(Unit), _banner.BackgroundColorOf(Unit)));

        // No frame is stepped between `Show` and the check: with an ad already loaded, showing and
        // revenue take effect inside the call.
        _banner.Show(Unit);
        Assert.True(_banner.IsShowingAd(Unit));
        Assert.Equal(["loaded BANNER", "revenue"], _f.Names);

        _banner.Hide(Unit);
        Assert.False(_banner.IsShowingAd(Unit));
    }

    [Fact]
    public void A_banner_shown_before_its_load_pays_when_the_ad_arrives()
    {
        // A view shown without an ad does not count as showing. The request is remembered, so the
        // ad's arrival puts it on screen and pays right after "loaded".
        _banner.Show(Unit);
        Assert.False(_banner.IsShowingAd(Unit));
        _banner.Load(Unit);
        _f.Host.Step(AdsFixture.AnswerFrame);
        Assert.Equal(["loaded BANNER", "revenue"], _f.Names);
        Assert.True(_banner.IsShowingAd(Unit));
    }

    [Fact]
    public void Auto_refresh_reloads_every_period_until_stopped()
    {
        // With frames of 0.1 s a period of 1.05 s falls due in its 11th frame. The 5 + 11 + 11 =
        // 27 frames stepped below thus cover the first answer and two refreshed ones, three loads
        // in all.
        _f.Ads.Settings.BannerRefreshSeconds = 1.05f;
        _banner.Load(Unit);
        _banner.StartAutoRefresh(Unit);
        _f.Host.Step(AdsFixture.AnswerFrame + 11 + 11);
        Assert.Equal(3, _f.Names.Count(n => n == "loaded BANNER"));

        _banner.StopAutoRefresh(Unit);
        // 30 frames are more than two periods, so a refresh still running would add to the count.
        _f.Host.Step(30);
        Assert.Equal(3, _f.Names.Count(n => n == "loaded BANNER"));
    }

    [Fact]
    public void A_banner_without_fill_fails_and_a_call_on_an_uncreated_unit_is_logged_not_thrown()
    {
        _f.Ads.Settings.Mediation.SetFill(AdFormat.Banner, false);
        _banner.Load(Unit);
        _f.Host.Step(AdsFixture.AnswerFrame);
        Assert.Equal([$"load failed {MediationErrorInfo.NoFillCode}"], _f.Names);

        // This unit was never passed to `Create`; an exception from `Show` would fail the test, so
        // the error must reach the log instead.
        _banner.Show("0000000000000000");
        Assert.Contains(_f.Errors, e => e.Message.Contains("0000000000000000") && e.Message.Contains("before it was created"));
    }

    [Fact]
    public void A_medium_rectangle_keeps_its_own_views_and_format()
    {
        var mrec = MediationSdk.Current.MRec;
        mrec.Loaded += (_, info) => _f.Record($"loaded {info.AdFormat}");
        // Reuses the banner's unit identifier in another position. Views are kept per format, so
        // the banner must stay at the bottom.
        mrec.Create(Unit, BannerPosition.Centered);
        mrec.Load(Unit);
        _f.Host.Step(AdsFixture.AnswerFrame);
        Assert.Equal(["loaded MREC"], _f.Names);
        Assert.Equal(BannerPosition.BottomCenter, _banner.PositionOf(Unit));
        Assert.Equal(BannerPosition.Centered, mrec.PositionOf(Unit));
    }

    [Fact]
    public void A_shown_view_with_an_ad_puts_a_marked_test_picture_on_screen_until_hidden()
    {
        _banner.Load(Unit);
        _f.Host.Step(AdsFixture.AnswerFrame);
        // Loading alone makes no picture; it appears within the call to `Show`.
        Assert.Null(_banner.PictureOf(Unit));

        _banner.Show(Unit);
        var picture = _banner.PictureOf(Unit);
        Assert.NotNull(picture);
        Assert.Contains(picture.GameObject.GetComponentsInChildren<Rivet.UI.Label>(), l => l.Text.StartsWith(ViewAdPicture.BannerTitle, StringComparison.Ordinal));
        Assert.True(picture.GameObject.SurvivesSceneLoads);

        _banner.Hide(Unit);
        // Steps a frame before looking, then searches the scene as well, so a picture merely
        // forgotten by the banner but left on screen would be found.
        _f.Host.Step();
        Assert.Null(_banner.PictureOf(Unit));
        Assert.Null(Rivet.Objects.GameObject.FindFirstObjectByType<ViewAdPicture>());
    }
}
