/*
 * Checks the shared game functions that start a level, run the win sequence, gate play on the
 * connection and currency, and turn ids and counts into other forms. Tests that need game state
 * start a session, set the static player data and only then call the function, because the
 * function reads that data. The win sequence takes time, so those tests advance the session and
 * look at which popup is showing. The pure number and name helpers are called without a session.
 */
using Rivet.Assets;

namespace ScrewGame.Tests.Flow;

public class GameFunctionTests
{
    /// <summary>
    /// The highest level only goes up: 0 becomes 5, while 9 stays 9 when level 5 is played. The
    /// play count goes from 4 to 5 whichever level it is.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(9, 5, 9)]
    [InlineData(5, 5, 5)]
    public void A_level_start_raises_the_highest_level_counts_the_play_and_hands_the_number_to_the_play_scene(int highest, int level, int expectedHighest)
    {
        using var session = FlowSession.Started(FlowSession.Info($"{{\"highestLevelPlayed\":{highest},\"playedCount\":4}}"));

        GameFunction.PlayLevel(level, bossLevel: true);
        session.WaitForScene(MyKeys.Scene.GamePlay);

        var stored = FunctionCommon.LoadData<PlayerInfo>();
        Assert.Equal(expectedHighest, stored.highestLevelPlayed);
        Assert.Equal(5, stored.playedCount);
        Assert.Equal(level, PlayerData.PlayerDataTemp.levelCurrent);
        Assert.True(PlayerData.PlayerDataTemp.bossLevel);
        // The level also travels as the data kept with the PlayGame event, so it can be read after
        // the event was sent.
        Assert.Equal(level, EventBus.GetData(MyKeys.Event.Game.PlayGame));
        Assert.True(PopupManager.IsShowing<LoadingPop>(), "the loading cover stays for the level to close");
    }

    /// <summary>
    /// A boss file decides before the track does, so both tracks end in the same boss popup when
    /// level 6 has one.
    /// </summary>
    [Theory]
    [InlineData(0, false, nameof(WinPop))]
    [InlineData(1, false, nameof(WinEventPop))]
    [InlineData(0, true, nameof(BossLevelPop))]
    [InlineData(1, true, nameof(BossLevelPop))]
    public void The_win_sequence_ends_in_the_boss_offer_when_the_next_level_has_a_boss_file_else_in_the_track_s_win_popup(int levelMode, bool bossFile, string expected)
    {
        using var session = FlowSession.Started();
        PlayerData.PlayerDataTemp.levelMode = levelMode;
        // Level 6 ships no boss of its own.
        PlayerData.PlayerDataTemp.levelCurrent = 5;
        // Registered for level 6 because the sequence looks at the level after the current one,
        // which is 5. Only the file's presence matters to this test.
        if (bossFile) session.Engine.Assets.Register(MyKeys.Datas.LevelDataBoss(6), () => Task.FromResult<object>(new TextAsset("boss", "{}")));

        GameFunction.ShowWin();
        // Nothing may show at 0.9 seconds, and the popup must be up by 1.4 seconds, which brackets
        // the pause without fixing its exact length.
        session.RunFor(0.9f);
        Assert.Equal(0, PopupManager.CurrentPopCount());
        session.RunFor(0.5f);

        var shown = new[] { IsShowing<WinPop>(), IsShowing<WinEventPop>(), IsShowing<BossLevelPop>() };
        // Compares all three flags at once, so the expected popup must show and the other two must
        // not.
        Assert.Equal(new[] { nameof(WinPop), nameof(WinEventPop), nameof(BossLevelPop) }.Select(n => n == expected), shown);
        Assert.Equal(1, PopupManager.CurrentPopCount());
        // Most levels have no boss version: asking is no reason for a warning.
        Assert.DoesNotContain(session.Warnings, w => w.Message.Contains("Cannot find any addressable asset", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void On_the_rating_level_the_rating_prompt_comes_first_and_the_win_popup_once_it_is_gone(int levelMode)
    {
        using var session = FlowSession.Started();
        PlayerData.PlayerDataTemp.levelMode = levelMode;
        // Takes the rating level from the remote data instead of a fixed number, so the test
        // follows that setting.
        PlayerData.PlayerDataTemp.levelCurrent = PlayerData.PlayerRemoteData.rate;

        GameFunction.ShowWin();
        session.WaitForPopup<RatePop>();
        Assert.Equal(1, PopupManager.CurrentPopCount());

        // Closing the prompt is what lets the sequence go on. The count of 1 above shows that the
        // win popup was not already waiting behind it.
        PopupManager.UnloadPopup();
        session.RunFor(0.5f);

        Assert.False(PopupManager.IsShowing<RatePop>());
        Assert.True(levelMode == 1 ? PopupManager.IsShowing<WinEventPop>() : PopupManager.IsShowing<WinPop>());
    }

    [Fact]
    public void A_boss_offer_leaves_out_the_rating_prompt_even_on_the_rating_level()
    {
        using var session = FlowSession.Started();
        PlayerData.PlayerDataTemp.levelCurrent = PlayerData.PlayerRemoteData.rate;
        // The offer looks for the boss of the following level, hence rate + 1, while the rating
        // prompt goes by the current one.
        session.Engine.Assets.Register(MyKeys.Datas.LevelDataBoss(PlayerData.PlayerRemoteData.rate + 1), () => Task.FromResult<object>(new TextAsset("boss", "{}")));

        GameFunction.ShowWin();
        session.WaitForPopup<BossLevelPop>();

        Assert.False(PopupManager.IsShowing<RatePop>());
    }

    [Fact]
    public void A_second_win_of_the_same_level_start_does_nothing_until_the_next_level_starts()
    {
        using var session = FlowSession.Started();
        PlayerData.PlayerDataTemp.levelCurrent = 2;

        GameFunction.ShowWin();
        session.Step();
        // Called one frame later, while the first sequence is still in its pause and no popup is
        // there to stop a second one.
        GameFunction.ShowWin();
        session.RunFor(1.5f);

        Assert.True(GameFunction.IsLevelWon);
        Assert.Equal(1, PopupManager.CurrentPopCount());
        // A second run would leave another confetti object in the scene even if its popup were
        // held back.
        Assert.Single(session.Engine.Scenes.ActiveScene.RootObjects, o => o.Name == MyKeys.Vfxs.WinConfetti && o.ActiveSelf);

        // Starting a level clears the won flag at once, which lets the next win run.
        GameFunction.PlayLevel(3, false);
        Assert.False(GameFunction.IsLevelWon);
    }

    [Fact]
    public void The_win_pause_counts_real_time_so_a_paused_game_still_reaches_its_popup()
    {
        using var session = FlowSession.Started();
        // With game time standing still, a pause counted in scaled time would never end.
        Time.TimeScale = 0f;

        GameFunction.ShowWin();
        session.RunFor(1.2f);

        Assert.True(IsShowing<WinPop>());
    }

    /// <summary>
    /// Only required and offline together hold the level back. The other three combinations let it
    /// run.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void The_connection_gate_holds_a_level_only_when_it_needs_the_internet_and_the_device_is_offline(bool required, bool online, bool runs)
    {
        using var session = FlowSession.Started();
        PlayerData.PlayerRemoteData.internetRequire = required;
        Application.ForceOffline = !online;
        var ran = false;

        GameFunction.CheckConnection(() => ran = true);

        // Read without stepping the session, so an allowed action has to run inside the call
        // itself.
        Assert.Equal(runs, ran);
    }

    [Fact]
    public void Offline_a_rewarded_request_says_so_where_it_was_asked_and_pays_nothing()
    {
        using var session = FlowSession.Started();
        Application.ForceOffline = true;
        var paid = false;

        GameFunction.ShowReward("Continue", () => paid = true, new System.Numerics.Vector2(1.5f, -2f));
        session.Step(2);

        var notice = Assert.Single(session.Notices());
        Assert.Equal(GameFunction.NoInternetText, notice.txtNoti!.Text);
        // The two-part position asked for becomes a world position with depth 0.
        PositionAssert.Near(new System.Numerics.Vector3(1.5f, -2f, 0f), notice.Transform.Position);
        Assert.False(paid);
    }

    [Fact]
    public async Task Enough_currency_is_a_plain_yes()
    {
        using var session = FlowSession.Started();
        // Asks for exactly the amount owned, so having just enough counts as enough.
        var answer = GameFunction.CheckEnoughCurrency(1001, PlayerData.PlayerInventory.GetQuantity(1001), btnPos: null);
        session.Step(2);

        // Checked before the await, which would otherwise wait for an answer that needs more
        // frames.
        Assert.True(answer.IsCompletedSuccessfully);
        Assert.True(await answer);
        Assert.Empty(session.Notices());
    }

    [Fact]
    public async Task Not_enough_currency_names_the_currency_at_the_button()
    {
        using var session = FlowSession.Started();
        var button = new GameObject("Booster").Transform;
        button.Position = new System.Numerics.Vector3(2f, 3f, 0f);
        var have = PlayerData.PlayerInventory.GetQuantity(1001);

        // One more than owned is the smallest shortage that must be refused.
        var answer = GameFunction.CheckEnoughCurrency(1001, have + 1, button);
        session.Step(3);

        Assert.True(answer.IsCompletedSuccessfully);
        Assert.False(await answer);
        var notice = Assert.Single(session.Notices());
        Assert.StartsWith("not enough ", notice.txtNoti!.Text);
        // The prefix alone would also pass the check above, so the length proves that a currency
        // name follows it.
        Assert.True(notice.txtNoti.Text.Length > "not enough ".Length);
        PositionAssert.Near(button.Position, notice.Transform.Position);
    }

    /// <summary>
    /// The results fit the remainder after division by 10000: 20002 gives 2 and 10001 gives 1,
    /// while 1003 is below 10000 and stays whole.
    /// </summary>
    [Theory]
    [InlineData(20002, 2)]
    [InlineData(10001, 1)]
    [InlineData(1003, 1003)]
    public void A_skin_s_number_within_its_kind(int id, int number) => Assert.Equal(number, GameFunction.GetID(id));

    /// <summary>
    /// The first number in the name counts, so the copy number in "skin_12 (3)" is ignored. A name
    /// without digits gives 0.
    /// </summary>
    [Theory]
    [InlineData("skin_12 (3)", 12)]
    [InlineData("skin_7(Clone)", 7)]
    [InlineData("42", 42)]
    [InlineData("a_5_b", 5)]
    [InlineData("plate", 0)]
    public void The_id_in_an_object_s_name(string name, int id) => Assert.Equal(id, GameFunction.GetCharacterID(name));

    /// <summary>
    /// Cuts off instead of rounding: 25,900 gives 25K and 999,999 stays 999K. The parameter is a
    /// long because 2,500,000,000 does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(25_900, "25K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(2_500_000_000, "2B")]
    public void Counts_shorten_to_thousands_millions_and_billions(long value, string text) => Assert.Equal(text, GameFunction.FormatNumber(value));

    /// <summary>
    /// Level 10000 is a boss level. At 9999 the button may show only once 9999 itself is passed,
    /// and 7 with 7 passed shows that winning the current level is not enough by itself.
    /// </summary>
    [Theory]
    [InlineData(10000, 0, true, false)]
    [InlineData(9999, 9999, false, true)]
    [InlineData(9999, 9998, false, false)]
    [InlineData(7, 7, false, false)]
    public void Boss_numbering_helpers(int level, int passed, bool isBoss, bool canShowBoss)
    {
        using var session = FlowSession.Started();
        PlayerData.PlayerDataTemp.levelCurrent = level;
        PlayerData.PlayerInfo.levelPassed = passed;

        Assert.Equal(isBoss, GameFunction.IsBossLevel());
        Assert.Equal(canShowBoss, GameFunction.IsCanShowBossButton());
    }

    private static bool IsShowing<T>() where T : Popup => PopupManager.IsShowing<T>();
}
