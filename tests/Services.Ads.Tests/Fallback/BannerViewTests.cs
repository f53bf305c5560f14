/*
 * Checks when a fallback banner reports loads, failures and payments. The constructor turns the
 * banner's events into names in the fixture's list, and the tests request an ad, step to the
 * answer frame and compare that list.
 */
using ScrewGame.Services.Ads.Fallback;

namespace ScrewGame.Services.Ads.Tests.Fallback;

public sealed class BannerViewTests : IDisposable
{
    /// <summary>
    /// Must stay above _banner: field initialisers run in textual order, and the fixture starts the
    /// host before the view is made.
    /// </summary>
    private readonly AdsFixture _f = new();
    private readonly BannerView _banner = new("ca-app-pub-1234567890123456/1234567890", AdSize.Banner, AdPosition.Bottom);

    public BannerViewTests()
    {
        _banner.OnBannerAdLoaded += () => _f.Record("loaded");
        _banner.OnBannerAdLoadFailed += error => _f.Record($"load failed {error.GetCode()}");
        _banner.OnAdPaid += value => _f.Record($"paid {value.CurrencyCode}");
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_visible_banner_pays_for_each_ad_it_loads_and_a_hidden_one_pays_when_shown()
    {
        _banner.LoadAd(new AdRequest());
        _f.Host.Step(AdsFixture.AnswerFrame);
        Assert.Equal(["loaded", "paid USD"], _f.Names);
        Assert.NotNull(_banner.GetResponseInfo());

        _banner.Hide();
        _banner.LoadAd(new AdRequest());
        _f.Host.Step(AdsFixture.AnswerFrame);
        // The second load adds "loaded" but no payment, because the banner was hidden when the ad
        // arrived.
        Assert.Equal(["loaded", "paid USD", "loaded"], _f.Names);

        _banner.Show();
        // The last name was "loaded" before Show, so a payment at the end is a new one, made
        // within the call and without a frame.
        Assert.Equal("paid USD", _f.Names.Last());
    }

    [Fact]
    public void A_banner_without_fill_fails_and_a_destroyed_one_ignores_a_late_answer()
    {
        _f.Ads.Settings.Fallback.SetFill(AdFormat.Banner, false);
        _banner.LoadAd(new AdRequest());
        _f.Host.Step(AdsFixture.AnswerFrame);
        Assert.Equal([$"load failed {AdError.NoFillCode}"], _f.Names);

        _f.Ads.Settings.Fallback.SetFill(AdFormat.Banner, true);
        _banner.LoadAd(new AdRequest());
        _banner.Destroy();
        _f.Host.Step(AdsFixture.AnswerFrame);
        // The one name left is the earlier failure, so the answer due after Destroy raised
        // nothing.
        Assert.Single(_f.Names);
        Assert.Throws<InvalidOperationException>(() => _banner.LoadAd(new AdRequest()));
    }
}
