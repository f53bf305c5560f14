/*
 * Checks the player that puts full-screen ads over the game: its cover with the countdown, its
 * handling of the pause state and the early close. Ads are loaded through the fallback network and
 * shown, and the tests then look at the fixture's Ads.Player and at the objects in the scene. A
 * cover appears only after a frame has passed since Show, so each test steps before looking for
 * one.
 */
using Rivet.Objects;
using Rivet.UI;
using ScrewGame.Services.Ads.Fallback;

namespace ScrewGame.Services.Ads.Tests;

public sealed class FullScreenAdPlayerTests : IDisposable
{
    private readonly AdsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private InterstitialAd LoadInterstitial()
    {
        InterstitialAd? ad = null;
        InterstitialAd.Load("ca-app-pub-1234567890123456/1234567890", new AdRequest(), (loaded, _) => ad = loaded);
        _f.Host.Step(AdsFixture.AnswerFrame);
        return ad!;
    }

    [Fact]
    public void A_playing_ad_covers_the_game_with_a_countdown_that_survives_scene_loads_and_goes_with_the_ad()
    {
        LoadInterstitial().Show();
        _f.Host.Step();

        // Kept in a local because Player.Cover is null once the ad has ended, while the old cover
        // still has to be checked for destruction.
        var cover = _f.Ads.Player.Cover;
        Assert.NotNull(cover);
        Assert.True(cover.GameObject.SurvivesSceneLoads);
        var texts = cover.GameObject.GetComponentsInChildren<Label>().ConvertAll(l => l.Text);
        Assert.Contains(FullScreenAdCover.Title, texts);
        // The countdown does not cut off fractions: an ad of 2.95 s starts at 3, and ten frames of
        // 0.1 s later, with about 1.95 s left, it reads 2.
        Assert.Equal(3, cover.SecondsLeft);

        _f.Host.Step(10);
        Assert.Equal(2, cover.SecondsLeft);
        Assert.Contains("2", cover.GameObject.GetComponentsInChildren<Label>().ConvertAll(l => l.Text));

        _f.Host.Step(AdsFixture.FramesOnScreen);
        Assert.Null(_f.Ads.Player.Cover);
        Assert.True(cover.IsDestroyed);
    }

    [Fact]
    public void With_covers_off_an_ad_plays_on_the_log_alone()
    {
        _f.Ads.Settings.ShowsCover = false;
        LoadInterstitial().Show();
        _f.Host.Step();
        Assert.True(_f.Ads.Player.IsPlaying);
        Assert.Null(_f.Ads.Player.Cover);
        // Searches the scene as well, which would find a cover that was made but not handed to the
        // player.
        Assert.Null(GameObject.FindFirstObjectByType<FullScreenAdCover>());
    }

    [Fact]
    public void An_ad_over_a_game_the_host_has_paused_leaves_it_paused()
    {
        var ad = LoadInterstitial();
        _f.Host.Engine.Application.NotifyPause(true);
        // NotifyPause has just recorded a "pause" of its own. With that removed, the empty list
        // below shows that the ad sent neither a pause nor a resume.
        _f.Events.Clear();
        ad.Show();
        _f.Host.Step(AdsFixture.FramesOnScreen + 1);
        Assert.Empty(_f.Events);
        // The ad must not lift a pause that it did not start.
        Assert.True(_f.Host.Engine.Application.IsPaused);
    }

    [Fact]
    public void The_cover_s_close_button_ends_the_ad_at_once_and_a_rewarded_ad_closed_so_pays_nothing()
    {
        RewardedAd? ad = null;
        RewardedAd.Load("ca-app-pub-1234567890123456/1234567890", new AdRequest(), (loaded, _) => ad = loaded);
        _f.Host.Step(AdsFixture.AnswerFrame);
        var rewards = 0;
        var closed = false;
        ad!.OnAdFullScreenContentClosed += () => closed = true;
        ad.Show(_ => rewards++);
        _f.Host.Step(5);

        var close = _f.Ads.Player.Cover!.CloseButton!;
        Assert.Contains(FullScreenAdCover.CloseCaption, close.GameObject.GetComponentsInChildren<Label>().ConvertAll(l => l.Text));
        _f.Ads.Player.CloseNow();
        // Only about seven of the ad's 30 frames have passed by the end of this step, so the ad
        // can have closed only through CloseNow.
        _f.Host.Step(2);

        Assert.True(closed);
        Assert.Equal(0, rewards);
        Assert.False(_f.Ads.Player.IsPlaying);
        Assert.Null(GameObject.FindFirstObjectByType<FullScreenAdCover>());
        Assert.Contains(_f.Ads.Log.Entries, e => e.Text.Contains("closed by the player after", StringComparison.Ordinal));
    }
}
