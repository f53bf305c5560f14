/*
 * Exercises the play screen's boosters, its small buttons and the animated count labels on a level
 * of one plate and one screw. Playing builds the session from a saved inventory and returns once
 * the countdown runs, so a test can tap straight away. Results are read from three places: the
 * labels on screen, the inventory in memory or as stored, and the events counted on the session's
 * bus. The last two tests change the inventory directly, because they are about the label and not
 * the booster.
 */
using Rivet.UI;
using ScrewGame.Services;

namespace ScrewGame.Tests.Flow.PlayScreen;

public class BoosterTests
{
    /// <summary>A level of one plate on one screw, with the boosters held as <paramref name="inventory"/> says.</summary>
    private static PlaySession Playing(string inventory)
    {
        // The inventory argument is pasted into the JSON as bare pairs, such as "1002":2, so it
        // must hold at least one pair and no trailing comma.
        var session = PlaySession.Start(new PlaySessionOptions
        {
            Levels = [OneScrewLevel.Text(), OneScrewLevel.Text()],
            SavedRecords = new Dictionary<string, string> { ["PlayerInventory"] = "{\"itemDic\":{\"10001\":1,\"20000\":1," + inventory + "}}" },
        });
        // Failing fetches keep fetched values from changing settings such as booster_time during a
        // test.
        OutsideServices.Of(session.Engine).Firebase.RemoteConfig.FailFetches = true;
        session.OpenLevel(1);
        session.WaitForCountdown();
        return session;
    }

    private static string Count(ButtonBooster booster) => booster.txtQuantity!.Text;

    private static List<string> NoticeTexts(PlaySession session) => session.Notices().Select(n => n.txtNoti!.Text).ToList();

    [Fact]
    public void A_booster_held_twice_counts_down_to_its_video_look_and_acts_each_time()
    {
        using var session = Playing("\"1002\":2");
        var booster = session.Booster(ButtonBooster.ExtraTime);
        var time = session.Board().TimeLeft;
        Assert.Equal("2", Count(booster));

        session.TapUI(booster);
        session.RunFor(0.5f);
        Assert.Equal("1", Count(booster));
        Assert.True(booster.goAvailable!.ActiveSelf);
        Assert.False(booster.goNotAvailable!.ActiveSelf);

        session.TapUI(booster);
        session.RunFor(0.5f);
        // Read back through LoadData, so the spent booster must have reached the stored record and
        // not just the label.
        Assert.Equal(0, FunctionCommon.LoadData<PlayerInventory>().itemDic[ButtonBooster.ExtraTime]);
        Assert.False(booster.goAvailable.ActiveSelf);
        Assert.True(booster.goNotAvailable.ActiveSelf);
        Assert.Equal(2, session.Bus.Count(MyKeys.Event.Game.BoosterTime));
        // Two uses add twice booster_time. The two seconds of slack below that sum cover the
        // countdown, which goes on during the two half-second runs.
        Assert.InRange(session.Board().TimeLeft, time + 2 * PlayerData.PlayerRemoteData.booster_time - 2, time + 2 * PlayerData.PlayerRemoteData.booster_time);
    }

    /// <summary>
    /// An empty booster falls back to its video. Offline, the tap must end in the no-internet
    /// notice, with no time event and the count still at zero.
    /// </summary>
    [Fact]
    public void A_booster_at_zero_offers_its_video_and_offline_says_so_and_gives_nothing()
    {
        using var session = Playing("\"1002\":0");
        session.Engine.Network.ForceOffline = true;
        var booster = session.Booster(ButtonBooster.ExtraTime);

        session.TapUI(booster);
        session.Step(3);

        Assert.Equal([GameFunction.NoInternetText], NoticeTexts(session));
        Assert.Equal(0, session.Bus.Count(MyKeys.Event.Game.BoosterTime));
        Assert.Equal(0, PlayerData.PlayerInventory.GetQuantity(ButtonBooster.ExtraTime));
        Assert.True(booster.goNotAvailable!.ActiveSelf);
    }

    [Fact]
    public void Remove_screw_takes_a_screw_off_and_with_none_standing_says_Cannot_use_and_spends_nothing()
    {
        using var session = Playing("\"1004\":2");
        var booster = session.Booster(ButtonBooster.RemoveScrew);

        session.TapUI(booster);
        session.Step(3);
        // One of the two is spent as soon as the screw starts to go, while it is still listed in
        // Nail.ListNail with IsRemoving set.
        Assert.Equal(1, PlayerData.PlayerInventory.GetQuantity(ButtonBooster.RemoveScrew));
        Assert.True(Assert.Single(Nail.ListNail).IsRemoving);

        // The only screw is still fading out: it is not one a second booster could take.
        session.TapUI(booster);
        session.Step(3);
        Assert.Equal([ButtonBooster.CannotUseText], NoticeTexts(session));
        Assert.Equal(1, PlayerData.PlayerInventory.GetQuantity(ButtonBooster.RemoveScrew));

        // After a second the fade is over and the list is empty, so this tap covers the case of no
        // screw at all, as opposed to one on its way out.
        session.RunFor(1f);
        Assert.Empty(Nail.ListNail);
        session.TapUI(booster);
        session.Step(3);
        Assert.Equal(1, PlayerData.PlayerInventory.GetQuantity(ButtonBooster.RemoveScrew));
        // The first refusal's notice is still up, so the second one makes two.
        Assert.Equal(2, NoticeTexts(session).Count(t => t == ButtonBooster.CannotUseText));
    }

    [Fact]
    public void Skip_ends_the_level_through_the_win_sequence()
    {
        using var session = Playing("\"1003\":1");

        session.TapUI(session.Booster(ButtonBooster.SkipLevel));
        var win = session.WaitForPopup<WinPop>();

        Assert.True(GameFunction.IsLevelWon);
        Assert.NotNull(win);
        // The stored record shows that the skip counts as passing level 1.
        Assert.Equal(1, FunctionCommon.LoadData<PlayerInfo>().levelPassed);
    }

    [Theory]
    [InlineData(ButtonBooster.Hint)]
    [InlineData(ButtonBooster.ExtraTime)]
    [InlineData(ButtonBooster.SkipLevel)]
    [InlineData(ButtonBooster.RemoveScrew)]
    public void A_booster_tapped_in_the_pause_after_a_win_is_not_spent_and_does_nothing(int itemId)
    {
        // Skip is held twice because the first one is spent to win. Each booster then has one
        // left, so an unchanged count means the tap was refused and not that the stock was empty.
        using var session = Playing("\"1001\":1,\"1002\":1,\"1003\":2,\"1004\":1");
        session.TapUI(session.Booster(ButtonBooster.SkipLevel));
        session.Step(3);
        Assert.True(GameFunction.IsLevelWon);
        // The count and the events are taken after the winning skip, so the comparison below sees
        // just the second tap.
        var held = PlayerData.PlayerInventory.GetQuantity(itemId);
        var timeEvents = session.Bus.Count(MyKeys.Event.Game.BoosterTime);

        session.TapUI(session.Booster(itemId));
        session.Step(3);

        Assert.Equal(held, PlayerData.PlayerInventory.GetQuantity(itemId));
        Assert.Equal(timeEvents, session.Bus.Count(MyKeys.Event.Game.BoosterTime));
        Assert.DoesNotContain(Nail.ListNail, n => n.IsRemoving);
        Assert.False(PopupManager.IsShowing<HintPop>());
        // The win popup must still arrive, which shows that the ignored tap did not break the win
        // sequence.
        session.WaitForPopup<WinPop>();
    }

    [Theory]
    [InlineData(ButtonBooster.SkipLevel, "Skipped! The next board is waiting.")]
    [InlineData(ButtonBooster.RemoveScrew, "Every plate is down.")]
    public void The_win_popup_says_how_the_level_ended(int booster, string said)
    {
        // The only screw taken away, the plate falls out: a win with the board cleared.
        using var session = Playing("\"1003\":1,\"1004\":1");

        session.TapUI(session.Booster(booster));
        var win = session.WaitForPopup<WinPop>();

        Assert.Equal(said, ScreenSteps.Under<Label>(win.Transform).Single(l => l.GameObject.Name == "Hint").Text);
    }

    [Fact]
    public void The_hint_booster_opens_the_hint_picture()
    {
        using var session = Playing("\"1001\":1");

        session.TapUI(session.Booster(ButtonBooster.Hint));

        session.WaitForPopup<HintPop>();
        // The one hint held is used up by opening the picture.
        Assert.Equal(0, PlayerData.PlayerInventory.GetQuantity(ButtonBooster.Hint));
    }

    [Theory]
    [InlineData("Settings", typeof(SettingPop))]
    [InlineData("Skins", typeof(SkinPop))]
    [InlineData("Leaderboard", typeof(LeaderboardPop))]
    public void The_small_buttons_open_their_popups(string button, Type popup)
    {
        using var session = Playing("\"1001\":1");

        session.TapUI(session.InScene<ButtonUI>().Single(b => b.GameObject.Name == button));
        session.StepUntil(() => ScreenSteps.Under<Popup>(PopupManager.transform).Any(p => p.GetType() == popup && p.GameObject.ActiveSelf), 60, "the " + popup.Name);

        // Game time stands still while the popup is open.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Replay_starts_the_same_level_again_and_home_goes_to_the_chooser()
    {
        using var session = Playing("\"1001\":1");
        // Opening the level has its own start, so the replay is recognised by the count rising
        // above this value.
        var starts = session.Bus.Count(MyKeys.Event.Game.StartGame);

        session.TapUI(session.InScene<ButtonReplay>().Single());
        session.StepUntil(() => session.Bus.Count(MyKeys.Event.Game.StartGame) > starts, 600, "the level's new start");
        Assert.Equal(1, PlayerData.PlayerDataTemp.levelCurrent);
        // The first start and the replay each count as a play, although the level number stays at
        // 1.
        Assert.Equal(2, FunctionCommon.LoadData<PlayerInfo>().playedCount);

        session.WaitForCountdown();
        session.TapUI(session.InScene<ButtonMenu>().Single());
        session.WaitForScene(MyKeys.Scene.SelectLevel);
    }

    [Fact]
    public void A_count_label_counts_up_in_green_over_real_time_and_bounces_back_to_its_own_look()
    {
        using var session = Playing("\"1002\":5");
        var label = session.Booster(ButtonBooster.ExtraTime).txtQuantity!;
        var counter = label.GetComponent<TextQuantity>()!;
        var colour = label.Color;
        var scale = label.Transform.LocalScale;
        // With game time stopped, the label can move only if its animation runs on real time.
        Time.TimeScale = 0f;

        PlayerData.PlayerInventory.AddQuantity(ButtonBooster.ExtraTime, 3, string.Empty);
        Assert.Equal(FunctionCommon.ToColor(GameFunction.COLOR_HEX_GREEN), label.Color);
        var shown = new List<string>();
        var biggest = 0f;
        // Collects the text and the largest scale frame by frame, since both the numbers in
        // between and the peak of the bounce are gone once the animation ends.
        for (var i = 0; i < 24; i++)
        {
            session.Step();
            shown.Add(label.Text);
            biggest = MathF.Max(biggest, label.Transform.LocalScale.X);
        }
        // Adding zero must not start a new animation: the label would take on a change colour and
        // fail the check below.
        PlayerData.PlayerInventory.AddQuantity(ButtonBooster.ExtraTime, 0, string.Empty);

        // Going from 5 to 8 has to pass through 6 and 7 in order; a jump straight to the target
        // would leave numbers out.
        Assert.Equal(["5", "6", "7", "8"], shown.Distinct());
        Assert.Equal(scale.X + 0.1f, biggest, 2);
        Assert.Equal(colour, label.Color);
        Assert.Equal(scale, label.Transform.LocalScale);
        Assert.Equal(8, counter.value);
        // No animation may still be active, or it could go on changing the label after it has
        // settled.
        Assert.DoesNotContain(counter.tws, t => t.IsActive);
    }

    [Fact]
    public void A_second_change_cuts_the_first_off_and_counts_on_from_its_target_in_red()
    {
        using var session = Playing("\"1002\":5");
        var label = session.Booster(ButtonBooster.ExtraTime).txtQuantity!;
        var colour = label.Color;
        var scale = label.Transform.LocalScale;

        // The first change aims at 25 and is cut off after three steps. Taking 2 away then aims at
        // 23, so the label should jump to 25 and count down from there.
        PlayerData.PlayerInventory.AddQuantity(ButtonBooster.ExtraTime, 20, string.Empty);
        session.Step(3);
        PlayerData.PlayerInventory.SubQuantity(ButtonBooster.ExtraTime, 2, string.Empty);
        Assert.Equal(FunctionCommon.ToColor(GameFunction.COLOR_HEX_RED), label.Color);
        session.Step();
        var shown = new List<int> { int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture) };
        for (var i = 0; i < 24; i++)
        {
            session.Step();
            shown.Add(int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture));
        }

        // A count that went on from the number showing at the cut would begin below 23, unless it
        // had already climbed that far.
        Assert.InRange(shown[0], 23, 25);
        Assert.Equal(23, shown[^1]);
        // The cut-off animation must not leave its green or its enlarged scale behind as the
        // label's own look.
        Assert.Equal(colour, label.Color);
        Assert.Equal(scale, label.Transform.LocalScale);
    }
}
