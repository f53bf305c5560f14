/*
 * Proves that one throwing subscriber does not cut off the subscribers after it, for five
 * mediation events and three of the fallback interstitial. `Subscribe` attaches a throwing handler
 * and then a recording one to the event under test, and the theory runs an ad through its life and
 * expects the name recorded once and the exception logged once. xUnit builds a new instance for
 * each case, so every case has its own fixture and engine.
 */
using ScrewGame.Services.Ads.Fallback;
using ScrewGame.Services.Ads.Mediation;

namespace ScrewGame.Services.Ads.Tests;

public sealed class AdEventHandlerTests : IDisposable
{
    private const string MediationUnit = "0123456789abcdef";
    private const string FallbackUnit = "ca-app-pub-1234567890123456/1234567890";
    private readonly AdsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static void Throw() => throw new InvalidOperationException("a broken handler");

    /// <summary>Subscribes a throwing handler and then a recording one to the named event.</summary>
    private void Subscribe(string name, MediationSdk sdk, InterstitialAd? fallback)
    {
        // The throwing handler goes first on purpose: a plain delegate call stops at the first
        // exception, so the recorder behind it would stay silent. A name without a case subscribes
        // nothing, and the test then fails for lack of a record.
        void Heard() => _f.Record(name);
        switch (name)
        {
            case "initialised": sdk.Initialized += _ => Throw(); sdk.Initialized += _ => Heard(); break;
            case "loaded": sdk.Interstitial.Loaded += (_, _) => Throw(); sdk.Interstitial.Loaded += (_, _) => Heard(); break;
            case "displayed": sdk.Interstitial.Displayed += (_, _) => Throw(); sdk.Interstitial.Displayed += (_, _) => Heard(); break;
            case "revenue": sdk.Interstitial.RevenuePaid += (_, _) => Throw(); sdk.Interstitial.RevenuePaid += (_, _) => Heard(); break;
            case "hidden": sdk.Interstitial.Hidden += (_, _) => Throw(); sdk.Interstitial.Hidden += (_, _) => Heard(); break;
            case "fallback opened": fallback!.OnAdFullScreenContentOpened += Throw; fallback.OnAdFullScreenContentOpened += Heard; break;
            case "fallback paid": fallback!.OnAdPaid += _ => Throw(); fallback.OnAdPaid += _ => Heard(); break;
            case "fallback closed": fallback!.OnAdFullScreenContentClosed += Throw; fallback.OnAdFullScreenContentClosed += Heard; break;
        }
    }

    [Theory]
    [InlineData("initialised")]
    [InlineData("loaded")]
    [InlineData("displayed")]
    [InlineData("revenue")]
    [InlineData("hidden")]
    [InlineData("fallback opened")]
    [InlineData("fallback paid")]
    [InlineData("fallback closed")]
    public void A_handler_that_throws_keeps_no_other_handler_of_its_event_from_hearing_it(string name)
    {
        var sdk = MediationSdk.Current;
        InterstitialAd? fallback = null;
        // The fallback events belong to the loaded ad object, so it has to arrive before
        // `Subscribe` can attach to it. Mediation is started after `Subscribe`, because
        // "initialised" and "loaded" are raised during the steps that follow.
        InterstitialAd.Load(FallbackUnit, new AdRequest(), (ad, _) => fallback = ad);
        _f.Host.Step(AdsFixture.AnswerFrame);
        Subscribe(name, sdk, fallback);

        _f.StartMediation();
        sdk.Interstitial.Load(MediationUnit);
        _f.Host.Step(AdsFixture.AnswerFrame);
        // Shows one of the two ads, picked by the prefix of the name; the cases "initialised" and
        // "loaded" have been heard by then.
        var show = name.StartsWith("fallback", StringComparison.Ordinal) ? (Action)(() => fallback!.Show()) : () => sdk.Interstitial.Show(MediationUnit, "Win");
        show();
        _f.Host.Step(AdsFixture.FramesOnScreen + 2);

        // The fixture itself records "pause" and "resume", which are not under test here.
        Assert.Equal([name], _f.Names.Where(n => n is not ("pause" or "resume")));
        Assert.Single(_f.Errors, e => e.Message.Contains("a broken handler"));
    }
}
