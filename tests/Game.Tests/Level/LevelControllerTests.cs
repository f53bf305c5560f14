/*
 * Plays short levels in a session and checks the controller's countdown, label, caption and choice
 * of level. Time moves only as the session is run, so the tests place themselves just before or
 * after a tick: the countdown appears about one second after the start, and its first tick comes
 * about one second later. Timed builds a one-plate level with a chosen limit, which most tests
 * start from.
 */
namespace ScrewGame.Tests.Level;

/// <summary>The level controller: which file a number loads, the caption, the countdown and its label, extra time.</summary>
public class LevelControllerTests
{
    private static string Timed(int seconds) => DescribedLevel.Text($"level 1\ntime {seconds}\nplate bar2 blue at 0 0 layer 1\nscrew -0.5 0\nscrew 0.5 0");

    /// <summary>A level of no time at all, which no description gives.</summary>
    private static string Untimed()
    {
        // Built with one second first, then set to zero on the records, past the description's own
        // parser.
        var level = LevelRecords.Read(Timed(1));
        level.Time = 0;
        return level.Text();
    }

    /// <summary>
    /// The colour depends on the seconds shown, ten included: 11 starts plain and turns red on its
    /// first tick, while 10 is red from the start.
    /// </summary>
    [Theory]
    [InlineData(45, "Time: 045", "Time: 044")]
    [InlineData(11, "Time: 011", "Time: <color=#FF7F7F>010")]
    [InlineData(10, "Time: <color=#FF7F7F>010", "Time: <color=#FF7F7F>009")]
    public void The_countdown_label_shows_three_digits_and_turns_red_from_ten_seconds(int limit, string atStart, string afterATick)
    {
        using var session = PlaySession.Start();
        session.OpenLevel(Timed(limit));
        Assert.Equal(atStart, session.Board().TimeLabel);

        // One second in, the countdown has only just begun and the label is unchanged; the further
        // 1.05 seconds carry it over the first tick.
        session.RunFor(1f);
        Assert.Equal(atStart, session.Board().TimeLabel);
        session.RunFor(1.05f);

        Assert.Equal(afterATick, session.Board().TimeLabel);
        Assert.Equal(1, LevelController.timePlayed);
    }

    [Fact]
    public void A_tick_of_the_countdown_to_a_second_shown_before_allocates_nothing()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(Timed(45));
        // This first play shows 45 and 44 once, so that the measured tick in the second play meets
        // a label text already made.
        session.RunFor(2.05f);
        session.OpenLevel(Timed(45));
        // Stops shortly before the first tick, at about two seconds; the 0.2 seconds measured
        // below then contain that tick and little else.
        session.RunFor(1.9f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        session.RunFor(0.2f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("Time: 044", session.Board().TimeLabel);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_level_of_no_time_is_lost_at_the_first_tick_and_then_shows_minus_one()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(Untimed());
        Assert.Equal("Time: <color=#FF7F7F>000", session.Board().TimeLabel);

        session.RunFor(2.1f);

        // The tick takes the time from 0 to -1, and the three-digit padding does not count the
        // minus sign.
        Assert.Equal("Time: <color=#FF7F7F>-001", session.Board().TimeLabel);
        Assert.True(session.Logged(">>>>>>>>>>>>> Lose"));
        Assert.True(LevelController.Countdown!.IsPaused);
        session.StepUntil(PopupManager.IsShowing<LosePop>, 10, "the lose popup");
        // Three more seconds would bring further ticks if the countdown were still running; the
        // loss must stay logged just once.
        session.RunFor(3f);
        Assert.Single(session.Log, e => e.Message == ">>>>>>>>>>>>> Lose");
    }

    [Fact]
    public void Extra_time_adds_the_booster_time_shows_it_at_the_label_and_resumes_a_paused_countdown()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(Timed(30));
        session.RunFor(2.05f);
        LevelController.Instance!.PauseTime();

        EventBus.Emit(MyKeys.Event.Game.BoosterTime);
        session.Step(3);

        var extra = PlayerData.PlayerRemoteData.booster_time;
        // One tick had passed before the pause, so 30 had become 29 when the booster time was
        // added.
        Assert.Equal(29 + extra, session.Board().TimeLeft);
        Assert.False(LevelController.Countdown!.IsPaused);
        Assert.Contains(session.Engine.Scenes.PersistentScene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Rivet.UI.Label>()),
            label => label.Text == $"<color=green>+{extra}");
    }

    [Fact]
    public void A_number_past_the_last_level_loads_the_same_pick_from_three_on_every_run_and_the_caption_keeps_the_number()
    {
        // Level n gets 100 + n seconds, so the time left right after opening, minus 100, tells
        // which level was loaded.
        var levels = Enumerable.Range(1, 5).Select(n => Timed(100 + n)).ToList();
        // Each call starts a session of its own, so equal results show that the pick does not vary
        // between runs.
        int Loaded()
        {
            using var session = PlaySession.Start(new PlaySessionOptions { Levels = levels });
            session.OpenLevel(7);
            Assert.Equal("Level 7", session.Board().Caption);
            return session.Board().TimeLeft - 100;
        }

        var first = Loaded();
        // With five levels, number 7 may land on level 3 or 4; the first two and the last are
        // outside the accepted range.
        Assert.InRange(first, 3, 4);
        Assert.Equal(first, Loaded());
    }

    /// <summary>
    /// With three levels, 5 wraps to 5 - 3 = 2, and 2 stays as it is. A count of zero leaves
    /// nothing to wrap round, and the number comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 2)]
    [InlineData(5, 3, 2)]
    [InlineData(4, 0, 4)]
    public void On_a_track_too_short_for_the_pick_numbers_past_its_end_go_round_it(int level, int count, int expected)
        => Assert.Equal(expected, LevelController.ReplayPick(level, count));

    [Fact]
    public void The_countdown_starts_a_second_after_the_start_and_the_rank_of_a_level_counts_its_time()
    {
        using var session = PlaySession.Start();
        session.OpenLevel(Timed(120));
        // Right after opening there is no countdown object yet, so code that reads it must allow
        // for null during the first second.
        Assert.Null(LevelController.Countdown);
        Assert.Equal("Level 1", session.Board().Caption);

        session.RunFor(1.05f);

        Assert.NotNull(LevelController.Countdown);
        Assert.Equal(1, session.Bus.Count(MyKeys.Event.Tutorial.ShowTut));
        D? data = null;
        // The data root arrives through a task, so the session is stepped until the continuation
        // has stored it.
        D.GetInstance().ContinueWith(t => data = t.Result, TaskContinuationOptions.ExecuteSynchronously);
        session.StepUntil(() => data is not null, 10, "the data root");
        Assert.Equal(520, data!.CalcRank(4));
    }
}
