/*
 * Opens the level chooser on a given saved record and checks which rows and buttons it shows,
 * where it scrolls to, and what a tap on a level or tab does. OpenChooser prepares the record,
 * event level count and window before it switches scene, and returns once a few frames have
 * passed. Shown, Level and Look then read the screen through the list's live rows, so a level can
 * be asked for only while its row is live. Choices made by tapping are checked in PlayerDataTemp,
 * which the play scene's level and track are read from here.
 */
using Rivet.UI;

namespace ScrewGame.Tests.Flow.Chooser;

public class LevelChooserTests
{
    /// <summary>
    /// The session comes back with the chooser because the caller has to dispose it. The info text
    /// is the saved player record as JSON, and "{}" stands for a new player.
    /// </summary>
    private static (PlaySession Session, UIChooseLevel Chooser) OpenChooser(string info, bool development = false, int eventLevels = 20, (int, int)? screen = null)
    {
        var session = FlowSession.Started(FlowSession.Info(info), development, screen);
        // Set between the start of the session and the scene switch, so the count is in place when
        // the chooser builds its list.
        DLevelData.totalLevelEventCount = eventLevels;
        session.SwitchTo(MyKeys.Scene.SelectLevel);
        session.Step(3);
        return (session, GameObject.FindFirstObjectByType<UIChooseLevel>()!);
    }

    /// <summary>
    /// Evaluated afresh on each enumeration, so after a tab change or scroll it gives the buttons
    /// live at that moment. The activity filter drops buttons that a row holds but does not show.
    /// </summary>
    private static IEnumerable<ButtonLevel> Shown(UIChooseLevel chooser)
        => chooser.scroll!.LiveCells.SelectMany(row => ScreenSteps.Under<ButtonLevel>(row.Transform)).Where(b => b.GameObject.ActiveInHierarchy);

    /// <summary>
    /// A button's object is named after its level number. Single throws when the level's row is not
    /// live, and also when two active buttons carry the same number.
    /// </summary>
    private static ButtonLevel Level(UIChooseLevel chooser, int level) => Shown(chooser).Single(b => b.GameObject.Name == level.ToString());

    /// <summary>
    /// The order decides: the current mark wins over the passed mark, and "locked" needs both the
    /// padlock and the playable part to be on. Any other mix gives "none", which makes the
    /// comparing assertion fail.
    /// </summary>
    private static string Look(ButtonLevel button) =>
        button.goCurrentLevel!.ActiveSelf ? "current" : button.goPass!.ActiveSelf ? "passed" : button.goLock!.ActiveSelf && button.goPlayableLevel!.ActiveSelf ? "locked" : "none";

    [Fact]
    public void A_new_player_sees_level_1_current_and_every_other_level_locked_from_the_first_row()
    {
        var (session, chooser) = OpenChooser("{}");
        using var _ = session;

        Assert.Equal(0, chooser.scroll!.FirstLiveIndex);
        Assert.Equal(0f, chooser.scroll.ScrollOffset, 0.01f);
        Assert.Equal(UIChooseLevel.NormalRows, chooser.scroll.TotalCount);
        Assert.Equal("current", Look(Level(chooser, 1)));
        Assert.All(Shown(chooser).Where(b => b.GameObject.Name != "1"), b => Assert.Equal("locked", Look(b)));
        Assert.True(Level(chooser, 1).btnLevel!.IsInteractable());
        Assert.False(Level(chooser, 2).btnLevel!.IsInteractable());
        Assert.Equal("1", Level(chooser, 1).txtLevel!.Text);
    }

    /// <summary>
    /// The current level is one above the number passed, so 12 passed gives 13. The cases cover the
    /// top of the list, a short scroll and a long one.
    /// </summary>
    [Theory]
    [InlineData("{}", 1)]
    [InlineData("{\"levelPassed\":12}", 13)]
    [InlineData("{\"levelPassed\":120}", 121)]
    public void The_current_level_s_frame_is_whole_inside_the_list_it_opens_at(string info, int current)
    {
        var (session, chooser) = OpenChooser(info);
        using var _ = session;

        // Measures the glow around the button, since a row could fit in the view while its wider
        // frame is cut off at an edge.
        var glow = ScreenSteps.Under<RectTransform>(Level(chooser, current).goCurrentLevel!.Transform).Single(r => r.Name == "Glow").GetScreenRect();
        var view = chooser.scroll!.GetComponent<RectTransform>()!.GetScreenRect();

        Assert.True(glow.Y >= view.Y && glow.YMax <= view.YMax && glow.X >= view.X && glow.XMax <= view.XMax, $"frame {glow} in the list {view}");
    }

    [Fact]
    public void A_locked_level_s_padlock_stands_clear_of_its_number()
    {
        var (session, chooser) = OpenChooser("{\"levelPassed\":120}");
        using var _ = session;

        var locked = Level(chooser, 122);
        var number = locked.txtLevel!.GetComponent<RectTransform>()!.GetScreenRect();
        var padlock = locked.goLock!.GetComponent<RectTransform>()!.GetScreenRect();

        Assert.Equal("locked", Look(locked));
        // Two rectangles overlap only when they overlap on both axes, so the four comparisons
        // together mean overlap and the test wants at least one of them to fail.
        Assert.False(number.X < padlock.XMax && padlock.X < number.XMax && number.Y < padlock.YMax && padlock.Y < number.YMax, $"number {number}, padlock {padlock}");
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1440, 1920)]
    public void The_list_s_panel_is_as_wide_as_its_rows_of_buttons_with_the_same_margin_on_either_side_in_any_window(int width, int height)
    {
        var (session, chooser) = OpenChooser("{}", screen: (width, height));
        using var _ = session;

        var panel = GameObject.Find("Levels Frame")!.GetComponent<RectTransform>()!.GetScreenRect();
        // The first ButtonsPerRow buttons make up the first live row. Its outermost edges give the
        // row's width whatever order the buttons come in.
        var row = Shown(chooser).Take(UIChooseLevel.ButtonsPerRow).Select(b => b.GetComponent<RectTransform>()!.GetScreenRect()).ToList();
        var (left, right) = (row.Min(b => b.X) - panel.X, panel.XMax - row.Max(b => b.XMax));
        // The smaller of the two ratios to 1080 by 1920. Both windows give 1, because 1440 / 1080
        // is about 1.33 but 1920 / 1920 is 1, so the extra width must not stretch the margins.
        var scale = MathF.Min(width / 1080f, height / 1920f);

        Assert.Equal(left, right, 1f);
        Assert.InRange(left / scale, 20f, 60f);
    }

    [Fact]
    public void With_twelve_levels_won_the_list_opens_at_the_third_row_where_level_13_is_current()
    {
        var (session, chooser) = OpenChooser("{\"levelPassed\":12}");
        using var _ = session;

        var list = chooser.scroll!;
        // Level 13 sits in row index (13 - 1) / 5 = 2, so two whole rows with their spacing lie
        // above the view.
        Assert.Equal(2 * (list.CellHeight + list.Spacing), list.ScrollOffset, 0.01f);
        Assert.Equal("passed", Look(Level(chooser, 11)));
        Assert.Equal("passed", Look(Level(chooser, 12)));
        Assert.Equal("current", Look(Level(chooser, 13)));
        Assert.Equal("locked", Look(Level(chooser, 14)));
    }

    [Fact]
    public void Tapping_a_won_level_plays_it_on_the_normal_track_and_a_locked_one_does_nothing()
    {
        var (session, chooser) = OpenChooser("{\"levelPassed\":12}");
        using var _ = session;

        // The locked level is tapped first, while the chooser is still open. The level number
        // checked at the end also shows that 14 was not the one started.
        session.TapUI(Level(chooser, 14));
        Assert.Equal(MyKeys.Scene.SelectLevel, session.SceneName());

        session.TapUI(Level(chooser, 12));
        session.WaitForScene(MyKeys.Scene.GamePlay);
        Assert.Equal(12, PlayerData.PlayerDataTemp.levelCurrent);
        Assert.Equal(0, PlayerData.PlayerDataTemp.levelMode);
        Assert.False(PlayerData.PlayerDataTemp.bossLevel);
    }

    /// <summary>
    /// The development flag changes only whether the tap is taken. The button still reads as
    /// locked, so the look must not be used to decide whether a level can be played.
    /// </summary>
    [Fact]
    public void In_a_development_build_a_locked_level_plays_too_and_keeps_its_padlock()
    {
        var (session, chooser) = OpenChooser("{\"levelPassed\":2}", development: true);
        using var _ = session;
        var locked = Level(chooser, 9);

        Assert.Equal("locked", Look(locked));
        session.TapUI(locked);
        session.WaitForScene(MyKeys.Scene.GamePlay);

        Assert.Equal(9, PlayerData.PlayerDataTemp.levelCurrent);
    }

    /// <summary>
    /// With the unlock level these sessions start with, 5 wins are one short and 6 are just enough,
    /// so the comparison includes the limit itself.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(30, true)]
    public void The_event_tab_opens_once_the_unlock_level_is_won(int passed, bool open)
    {
        var (session, chooser) = OpenChooser($"{{\"levelPassed\":{passed}}}");
        using var _ = session;

        Assert.Equal(open, chooser.tgEvent!.IsInteractable());
        Assert.True(chooser.tgNormal!.IsInteractable());
    }

    /// <summary>
    /// Both counts give five rows, which fits eventLevels / 5 + 1 in whole numbers: 20 / 5 + 1 and
    /// 23 / 5 + 1. With 20 levels the last row therefore exists but shows no button, and with 23 it
    /// shows three.
    /// </summary>
    [Theory]
    [InlineData(20, 5, new int[0])]
    [InlineData(23, 5, new[] { 21, 22, 23 })]
    public void The_event_track_shows_its_own_count_of_levels_in_rows_of_five(int eventLevels, int rows, int[] lastShown)
    {
        // Eight normal wins are enough to open the event tab. Thirty event wins exceed both level
        // counts, so the buttons shown must all look passed and none is current.
        var (session, chooser) = OpenChooser("{\"levelPassed\":8,\"levelPassedEvent\":30}", eventLevels: eventLevels);
        using var _ = session;

        session.TapUI(chooser.tgEvent!);
        session.Step(2);

        Assert.Equal(1, PlayerData.PlayerDataTemp.levelMode);
        Assert.Equal(rows, chooser.scroll!.TotalCount);
        var lastRow = chooser.scroll.LiveCells[^1];
        Assert.Equal(lastShown.Select(n => n.ToString()), ScreenSteps.Under<ButtonLevel>(lastRow.Transform).Where(b => b.GameObject.ActiveSelf).Select(b => b.GameObject.Name));
        Assert.All(Shown(chooser), b => Assert.Equal("passed", Look(b)));
    }

    [Fact]
    public void Rows_given_back_and_taken_again_before_their_buttons_arrive_fill_once_with_the_row_they_show_last()
    {
        // As when the medium rectangle arrives just after the chooser opens and the list shrinks to its band:
        // the rows placed for the taller list go back before their buttons have come from the catalogue.
        using var session = FlowSession.Started(FlowSession.Info("{\"levelPassed\":12}"));
        // Switches without OpenChooser, whose three steps could let the buttons arrive. The wait
        // below stops as soon as the first rows are live.
        _ = SceneSwitcher.SwitchSceneOnly(MyKeys.Scene.SelectLevel);
        session.StepUntil(() => GameObject.FindFirstObjectByType<UIChooseLevel>()?.scroll?.LiveCells.Count > 0, what: "the chooser's first rows");
        var chooser = GameObject.FindFirstObjectByType<UIChooseLevel>()!;
        var list = chooser.scroll!;

        // No step lies between the two refills, so rows are returned and reused while their
        // buttons are still on the way. Only the second position may decide what they show.
        list.RefillCells(4);
        list.RefillCells(1);
        session.Step(5);

        Assert.Empty(session.Errors);
        foreach (var (row, index) in list.LiveCells.Select((row, i) => (row, list.FirstLiveIndex + i)))
        {
            var buttons = ScreenSteps.Under<ButtonLevel>(row.Transform).ToList();
            // Row index 1 must hold 6 to 10 in order. Comparing the whole sequence also catches a
            // row filled twice, which would have ten names, and one filled for the index it had
            // earlier.
            Assert.Equal(Enumerable.Range(index * 5 + 1, 5).Select(n => n.ToString()), buttons.Select(b => b.GameObject.Name));
            Assert.All(buttons, b => Assert.True(b.GameObject.ActiveInHierarchy));
        }
    }

    /// <summary>
    /// The two tracks keep separate counts in the record: 2 event wins make event level 3 current
    /// although 8 normal levels are won.
    /// </summary>
    [Fact]
    public void The_event_track_marks_its_own_progress_and_plays_event_levels()
    {
        var (session, chooser) = OpenChooser("{\"levelPassed\":8,\"levelPassedEvent\":2}");
        using var _ = session;

        session.TapUI(chooser.tgEvent!);
        session.Step(2);
        Assert.Equal("passed", Look(Level(chooser, 2)));
        Assert.Equal("current", Look(Level(chooser, 3)));
        Assert.Equal("locked", Look(Level(chooser, 4)));

        session.TapUI(Level(chooser, 3));
        session.WaitForScene(MyKeys.Scene.GamePlay);
        Assert.Equal(1, PlayerData.PlayerDataTemp.levelMode);
        Assert.Equal(3, PlayerData.PlayerDataTemp.levelCurrent);
    }

    /// <summary>
    /// Guards against rows that keep event buttons after the switch: 8 normal wins must make 9
    /// current, where the event count would give 3.
    /// </summary>
    [Fact]
    public void Back_on_the_normal_tab_the_rows_build_normal_buttons_again()
    {
        var (session, chooser) = OpenChooser("{\"levelPassed\":8,\"levelPassedEvent\":2}");
        using var _ = session;
        session.TapUI(chooser.tgEvent!);
        session.Step(2);

        session.TapUI(chooser.tgNormal!);
        session.Step(2);

        Assert.Equal(0, PlayerData.PlayerDataTemp.levelMode);
        Assert.Equal(UIChooseLevel.NormalRows, chooser.scroll!.TotalCount);
        Assert.Equal("current", Look(Level(chooser, 9)));
    }

    [Fact]
    public void An_event_tab_locked_since_the_screen_opened_says_at_which_level_it_opens_and_goes_back_to_the_normal_track()
    {
        var (session, chooser) = OpenChooser("{\"levelPassed\":6}");
        using var _ = session;
        // Raised after the chooser opened with 6 wins, so the tab was left tappable and the limit
        // has to be read again at the tap.
        PlayerData.PlayerRemoteData.unlock_event_level = 10;

        session.TapUI(chooser.tgEvent!);
        session.Step(2);

        var notice = Assert.Single(session.Notices());
        Assert.Equal("Unlock at level 10", notice.txtNoti!.Text);
        // The notice has a world position while the tab's rectangle is in screen units, so the
        // popup canvas converts it before the two are compared.
        var onScreen = PopupManager.transform.GameObject.GetComponent<Canvas>()!.WorldToScreen(notice.Transform.Position);
        var tab = chooser.tgEvent!.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(tab.Contains(onScreen), $"the notice shows at {onScreen}, the tab is at {tab}");
        // The refused tap must leave both toggles, the track number and the row count on the
        // normal side, or the tab and the list would disagree.
        Assert.True(chooser.tgNormal!.GetComponent<UIToggle>()!.IsOn);
        Assert.False(chooser.tgEvent!.GetComponent<UIToggle>()!.IsOn);
        Assert.Equal(0, PlayerData.PlayerDataTemp.levelMode);
        Assert.Equal(UIChooseLevel.NormalRows, chooser.scroll!.TotalCount);
    }

    [Fact]
    public void Leaving_the_chooser_gives_every_row_and_button_back_to_the_pool()
    {
        var (session, chooser) = OpenChooser("{}");
        using var _ = session;
        // ToList fixes the set of rows and buttons while the chooser is open. A lazy query would
        // look them up again after they had been given back.
        var cells = chooser.scroll!.LiveCells.Concat(Shown(chooser).Select(b => b.GameObject)).ToList();
        Assert.NotEmpty(cells);

        GameFunction.PlayLevel(1, false);
        session.WaitForScene(MyKeys.Scene.GamePlay);
        session.Step(2);

        Assert.DoesNotContain(cells, ObjectPool.IsSpawned);
    }
}
