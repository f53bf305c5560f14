/*
 * Checks the hint popup's second copy of the level: which level file it is built from, how its
 * picture is filmed, and what it leaves alone on the live board. Levels are generated so that
 * their hole count identifies them, which lets a test name the file behind a copy by counting
 * slots. Each test starts a session, opens a level, opens the popup through OpenHint and compares
 * the copy with the board. Nail.ListNail, SavableTut.StepCurrent and Time.TimeScale are static, so
 * they are read while the session that set them is still running.
 */
using ScrewGame.Services;

namespace ScrewGame.Tests.Flow.Popups;

public class HintPopTests
{
    /// <summary>A level told apart by its number of holes: one screwed, <paramref name="freeHoles"/> free.</summary>
    private static string Level(int freeHoles)
    {
        // The free holes run along y = -3 from x = -3, one unit apart: two of them give "hole -3
        // -3" and "hole -2 -3". Zero adds nothing and leaves only the screwed hole.
        var holes = Enumerable.Range(0, freeHoles).Select(i => $"\nhole {-3 + i} -3");
        return DescribedLevel.Text("level 1\ntime 120\nplate bar2 blue at 0 0 layer 1\nscrew 0 0" + string.Concat(holes));
    }

    /// <summary>
    /// The optional shelf callback runs after the start but before a level is opened, so a test can
    /// add level files that the session then loads. The caller disposes the session.
    /// </summary>
    private static PlaySession Session(IReadOnlyList<string> levels, Action<PlaySession>? shelf = null)
    {
        var session = PlaySession.Start(new PlaySessionOptions { Levels = levels });
        OutsideServices.Of(session.Engine).Firebase.RemoteConfig.FailFetches = true;
        shelf?.Invoke(session);
        return session;
    }

    /// <summary>
    /// The screwed hole is a slot too, so a copy of Level(n) counts n + 1. Inactive slots are left
    /// out.
    /// </summary>
    private static int CopyHoles(HintPop pop) => ScreenSteps.Under<Slot>(pop.goLevel!.Transform).Count(s => s.GameObject.ActiveInHierarchy);

    private static HintPop OpenHint(PlaySession session)
    {
        var pop = session.OpenPopup<HintPop>();
        // Callers read goLevel straight away, so a few frames pass here first.
        session.Step(5);
        return pop;
    }

    [Fact]
    public void On_a_boss_level_the_copy_is_built_from_the_boss_file_away_from_the_board()
    {
        // The ordinary level 2 would give 3 slots and its boss file gives 5, so the count tells
        // which of the two was copied.
        using var session = Session([Level(1), Level(2)], s => s.Levels.Put("data_b_2", Level(4)));
        session.OpenLevel(2, boss: true);

        var pop = OpenHint(session);

        Assert.Equal(5, CopyHoles(pop));
        Assert.Equal(HintPop.CopyPosition, pop.goLevel!.Transform.Position);
        Assert.Null(pop.goLevel.Transform.Parent);
    }

    [Fact]
    public void On_a_replayed_number_past_the_last_level_the_copy_shows_the_file_being_played()
    {
        // Levels 1 to 5 have 2 to 6 holes, no two alike, so a hole count points to exactly one
        // file.
        using var session = Session([Level(1), Level(2), Level(3), Level(4), Level(5)]);
        session.OpenLevel(2);
        session.RunFor(0.5f);
        // Mode 0 makes the level keys plain "data_N", the track the five levels are meant to be
        // read from.
        PlayerData.PlayerDataTemp.levelMode = 0;
        LevelOpeningAgain(session, 9);
        var holes = session.Board().Holes.Count;

        var pop = OpenHint(session);

        Assert.Equal(holes, CopyHoles(pop));
        // ReplayPick turns 9 into one of the five existing numbers. Level n has n + 1 holes, hence
        // the added one. The assertion before this ties the copy to the live board, and this one
        // ties the board to the pick.
        Assert.Equal(LevelController.ReplayPick(9, 5) + 1, holes);
    }

    [Fact]
    public void The_copy_s_screws_are_out_of_the_booster_s_reach_and_the_copy_goes_when_the_popup_closes()
    {
        using var session = Session([Level(2)]);
        session.OpenLevel(1);
        // ToList takes a snapshot. Comparing the static list with itself later would pass whatever
        // the copy had added to it.
        var live = Nail.ListNail.ToList();

        var pop = OpenHint(session);
        var copy = pop.goLevel!;
        // The copy does hold an active screw, so the unchanged list below means that screw stayed
        // out of it, not that there was none.
        Assert.Single(ScreenSteps.Under<Nail>(copy.Transform), n => n.GameObject.ActiveInHierarchy);
        Assert.Equal(live, Nail.ListNail);

        pop.OnClickClose();
        session.RunFor(0.5f);
        Assert.Null(pop.goLevel);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(live, Nail.ListNail);

        var again = OpenHint(session);
        Assert.NotNull(again.goLevel);
        // Two free holes and the screwed one: the second showing builds a full copy again after
        // the first was dropped.
        Assert.Equal(3, CopyHoles(again));
    }

    [Fact]
    public void The_picture_is_filmed_every_frame_while_the_popup_pauses_the_game_and_not_after_it_closes()
    {
        using var session = Session([Level(2)]);
        session.OpenLevel(1);
        var pop = OpenHint(session);
        Assert.Equal(0f, Time.TimeScale);
        var picture = pop._image!.Texture!;
        // The version goes up by one for each filmed frame, so ten steps at time scale zero must
        // add exactly ten.
        var version = picture.Version;

        session.Step(10);
        Assert.Equal(version + 10, picture.Version);
        Assert.Equal(pop.renderTexture!.Width, picture.Width);
        Assert.True(pop.hintCam!.Enabled);

        pop.OnClickClose();
        session.RunFor(0.5f);
        // Read only after the closing has had half a second to finish, since frames filmed during
        // it would still raise the version.
        var closed = picture.Version;
        session.Step(10);
        Assert.Equal(closed, picture.Version);
        Assert.False(pop.hintCam.Enabled);
    }

    [Fact]
    public void The_copy_shows_the_numbered_hints_and_leaves_the_tutorial_where_the_player_is()
    {
        var level = DescribedLevel.Text("""
            level 1
            time 120
            plate bar2 blue at 0 0 layer 1
            screw 0 0
            hole 2 -3
            tut ring 0 0 step 0
            tut ring 2 -3 step 1
            hint 0 0 1
            hint 2 -3 2
            """);
        using var session = Session([level]);
        session.OpenLevel(1);
        session.WaitForCountdown();
        // Tapping the ring of step 0 moves the tutorial to step 1, so a copy that reset the shared
        // step would show up as a 0 below.
        session.TapHole(new System.Numerics.Vector2(0f, 0f));
        Assert.Equal(1, SavableTut.StepCurrent);

        var pop = OpenHint(session);

        // Sorted because the order in which the hierarchy yields the items is not what is being
        // tested.
        Assert.Equal(["1", "2"], ScreenSteps.Under<HintItem>(pop.goLevel!.Transform).Select(h => h.txtHint!.Text).Order());
        Assert.Equal(["1", "2"], pop.lstHintLabels.Where(l => l.GameObject.ActiveSelf).Select(l => l.Text).Order());
        // Both tutorial rings were built again inside the copy, which is what makes the unchanged
        // step below worth checking.
        Assert.Equal(2, ScreenSteps.Under<SavableTut>(pop.goLevel.Transform).Count());
        Assert.Equal(1, SavableTut.StepCurrent);
    }

    private const string NumberedOrder = "Free the screws in the numbered order.";
    private const string AsAtTheStart = "The board as it stood at the start.";

    [Theory]
    [InlineData(true, NumberedOrder, AsAtTheStart)]
    [InlineData(false, AsAtTheStart, NumberedOrder)]
    public void The_caption_tells_of_numbers_only_on_a_board_that_has_them(bool numbered, string said, string unsaid)
    {
        // The two boards differ only by the one hint line, so the caption can depend on nothing
        // else.
        var text = DescribedLevel.Text("level 1\ntime 120\nplate bar2 blue at 0 0 layer 1\nscrew 0 0\nhole 2 -3" + (numbered ? "\nhint 0 0 1" : ""));
        using var session = Session([text]);
        session.OpenLevel(1);

        var pop = OpenHint(session);

        var texts = ScreenSteps.Under<Rivet.UI.Label>(pop.Transform).Select(l => l.Text).ToList();
        Assert.Contains(said, texts);
        Assert.DoesNotContain(unsaid, texts);
    }

    private static void LevelOpeningAgain(PlaySession session, int number)
    {
        // The bus still remembers the start of the earlier level, so the wait is for the count to
        // rise above this one. Waiting for any start event would return at once.
        var starts = session.Bus.Count(MyKeys.Event.Game.StartGame);
        GameFunction.PlayLevel(number, false);
        session.StepUntil(() => session.Bus.Count(MyKeys.Event.Game.StartGame) > starts, 600, "the start of level " + number);
        session.RunFor(0.2f);
    }
}
