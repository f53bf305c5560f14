using Rivet;
using Rivet.Timing;

namespace ScrewGame.Services.Ads;

/// <summary>
/// Plays the stand-in full-screen ads of both networks, one at a time. While an ad plays the application
/// is paused, as when a real ad's own screen covers the game; it closes by itself after
/// <see cref="AdStandInSettings.FullScreenMilliseconds"/> of real time, halfway when the player closes it early,
/// or when the player taps the cover's close button (<see cref="CloseNow"/>). A rewarded ad closed before its
/// end pays nothing.
/// </summary>
public sealed class FullScreenAdPlayer
{
    private readonly AdStandIns _ads;
    private TaskCompletionSource? _closeTapped;

    internal FullScreenAdPlayer(AdStandIns ads) => _ads = ads;

    /// <summary>A full-screen ad is on screen (or about to cover it, from the show call on).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The format on screen while <see cref="IsPlaying"/>.</summary>
    public AdFormat PlayingFormat { get; private set; }

    /// <summary>The picture over the game while an ad plays; null between ads or when covers are off.</summary>
    public FullScreenAdCover? Cover { get; private set; }

    /// <summary>The player closes the ad on screen now, as with the cover's close button; nothing when none plays.</summary>
    public void CloseNow() => _closeTapped?.TrySetResult();

    internal void Play(AdNetwork network, AdFormat format, string what, IFullScreenAdSession session)
    {
        if (IsPlaying)
        {
            Fail(network, what, session, "another full-screen ad is on screen");
            return;
        }
        if (_ads.Settings.For(network).ShowsFail)
        {
            Fail(network, what, session, "the ad could not be displayed");
            return;
        }
        IsPlaying = true;
        PlayingFormat = format;
        _ads.Log.Write(network, $"{what} show");
        PlayAsync(network, format, what, session).Forget();
    }

    private void Fail(AdNetwork network, string what, IFullScreenAdSession session, string reason)
    {
        _ads.Log.Write(network, $"{what} show failed: {reason}");
        _ads.NextFrame(what, () => session.FailedToShow(reason));
    }

    private void OpenCover(AdFormat format, int milliseconds)
    {
        // The picture is a courtesy: without it the ad still plays, pauses and closes.
        try
        {
            Cover = FullScreenAdCover.Open(format, milliseconds, CloseNow);
        }
        catch (Exception e)
        {
            _ads.Engine.Log.Exception(e, "opening the test-ad cover");
        }
    }

    private async Task PlayAsync(AdNetwork network, AdFormat format, string what, IFullScreenAdSession session)
    {
        var settings = _ads.Settings;
        var application = _ads.Engine.Application;
        await Wait.NextFrame();
        // A game the host has already paused stays paused after the ad.
        var pausedByAd = !application.IsPaused;
        if (pausedByAd) application.NotifyPause(true);
        var closesEarly = settings.PlayerClosesEarly;
        var watched = closesEarly ? settings.FullScreenMilliseconds / 2 : settings.FullScreenMilliseconds;
        _closeTapped = new TaskCompletionSource();
        if (settings.ShowsCover) OpenCover(format, settings.FullScreenMilliseconds);
        _ads.Deliver(what, session.Opened);

        var startedAt = _ads.Engine.Loop.UnscaledTime;
        var closing = Wait.DelayUnscaled(watched);
        if (settings.PlayerClicks)
        {
            await Wait.DelayUnscaled(watched / 2);
            _ads.Log.Write(network, $"{what} clicked");
            _ads.Deliver(what, session.Clicked);
        }
        var tapped = _closeTapped.Task;
        await Task.WhenAny(closing, tapped);
        _closeTapped = null;
        if (tapped.IsCompleted && !closing.IsCompleted)
        {
            closesEarly = true;
            watched = (int)Math.Round((_ads.Engine.Loop.UnscaledTime - startedAt) * 1000);
        }

        if (format == AdFormat.Rewarded && !closesEarly)
        {
            for (var i = 0; i < settings.RewardsPerShow; i++)
            {
                _ads.Log.Write(network, $"{what} reward earned");
                _ads.Deliver(what, session.RewardEarned);
            }
        }
        _ads.Log.Write(network, closesEarly ? $"{what} closed by the player after {watched} ms" : $"{what} closed after {watched} ms");
        Cover?.Close();
        Cover = null;
        if (pausedByAd) application.NotifyPause(false);
        IsPlaying = false;
        _ads.Deliver(what, session.Closed);
    }
}
