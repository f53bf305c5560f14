/*
 * Follows rewarded videos from the tap on a button to what the player receives: one booster use,
 * an offered skin or a random skin. Each test waits for ads to be ready, opens the level or popup,
 * taps, and lets WatchTheVideo play the ad through. The results are then read from the player's
 * data, the event bus and the scene.
 */
using ScrewGame.Services.Ads;

namespace ScrewGame.Tests.Ads;

/// <summary>Boosters and skins bought with a rewarded video.</summary>
public class RewardedBoosterTests
{
    /// <summary>
    /// Call it right after the tap. It fails if no rewarded video is playing after three frames,
    /// and the final 1.5 seconds leave time for the reward to take effect and popups to close.
    /// </summary>
    private static void WatchTheVideo(AdRun run)
    {
        run.Host.Step(3);
        Assert.True(run.Playing(AdFormat.Rewarded));
        run.UntilNoAdPlays();
        run.Session.RunFor(1.5f);
    }

    [Fact]
    public void A_booster_at_zero_plays_the_video_named_after_its_currency_and_pays_one_use_without_taking_any()
    {
        using var run = AdRun.Start(levelPassed: 0, levels: [OneScrewLevel.Text()]);
        run.UntilAdsReady();
        // Takes away whatever the player starts with, so the stock is zero and the tap must lead
        // to a video.
        PlayerData.PlayerInventory.SubQuantity(ButtonBooster.ExtraTime, PlayerData.PlayerInventory.GetQuantity(ButtonBooster.ExtraTime), string.Empty);
        run.Session.OpenLevel(1);
        run.Session.WaitForCountdown();

        run.Session.TapUI(run.Session.Booster(ButtonBooster.ExtraTime));
        WatchTheVideo(run);

        Assert.Contains(run.Ads.Log.Entries, e => e.Text.Contains("placement=Add Time", StringComparison.Ordinal));
        Assert.Equal(1, run.Session.Bus.Count(MyKeys.Event.Game.BoosterTime));
        Assert.Equal(1, run.RewardedVideos);
        // One BoosterTime event with the stock still at zero means the reward was used on the
        // spot, neither stored nor charged below zero.
        Assert.Equal(0, PlayerData.PlayerInventory.GetQuantity(ButtonBooster.ExtraTime));
    }

    [Fact]
    public void The_new_skin_offer_paid_by_a_video_grants_the_skin_puts_it_on_and_closes()
    {
        using var run = AdRun.Start();
        run.UntilAdsReady();
        var offer = run.Session.OpenPopup<NewItemPop>(10005);

        run.Session.TapUI(offer.btnClaim!);
        WatchTheVideo(run);

        Assert.Equal(1, FunctionCommon.LoadData<PlayerInventory>().itemDic[10005]);
        Assert.Equal(10005, FunctionCommon.LoadData<PlayerSkin>().currentSkinNail);
        Assert.False(PopupManager.IsShowing<NewItemPop>());
    }

    [Fact]
    public void A_board_skin_claimed_during_a_level_changes_its_frame_at_once()
    {
        using var run = AdRun.Start(levelPassed: 0, levels: [OneScrewLevel.Text()]);
        run.UntilAdsReady();
        run.Session.OpenLevel(1);
        var offer = run.Session.OpenPopup<NewItemPop>(20003);

        run.Session.TapUI(offer.btnClaim!);
        WatchTheVideo(run);

        // The frame in the scene must already show the sprite named after the skin, without the
        // level being reopened.
        Assert.Equal("20003", run.Session.InScene<BgBoard>().Single()._spriteRenderer!.Sprite!.Name);
        Assert.Equal(20003, FunctionCommon.LoadData<PlayerSkin>().currentSkinBgBoard);
    }

    /// <summary>
    /// Mode 0 draws from the screw skins 10002 to 10006 and mode 1 from the board skins 20001 to
    /// 20005.
    /// </summary>
    [Theory]
    [InlineData(0, 10002, 10006)]
    [InlineData(1, 20001, 20005)]
    public void The_skin_list_s_video_unlocks_a_random_skin_of_the_track_s_kind_and_puts_it_on(int levelMode, int from, int to)
    {
        using var run = AdRun.Start();
        run.UntilAdsReady();
        PlayerData.PlayerDataTemp.levelMode = levelMode;
        var pop = run.Session.OpenPopup<SkinPop>();

        run.Session.TapUI(pop.btnUnlock!);
        WatchTheVideo(run);

        // The pick is random, so the test looks for whichever skin of the range is now owned.
        // Assert.Single then demands exactly one, and that same id must be the one worn.
        var granted = FunctionCommon.LoadData<PlayerInventory>().itemDic.Where(p => p.Key >= from && p.Key <= to && p.Value > 0).Select(p => p.Key).ToList();
        var skin = Assert.Single(granted);
        var worn = FunctionCommon.LoadData<PlayerSkin>();
        Assert.Equal(skin, levelMode == 0 ? worn.currentSkinNail : worn.currentSkinBgBoard);
        // Unlike the new-skin offer, this popup stays open after the reward.
        Assert.True(PopupManager.IsShowing<SkinPop>());
    }
}
