/*
 * Checks the popups that close a level, won or lost: what they record, what they show and which
 * level their buttons lead to. Played sets up the state a finished level would leave behind,
 * without playing one, and each test then opens the popup it needs. Outcomes are read from
 * PlayerDataTemp for the level to play next and from the stored PlayerInfo for progress. Normal
 * levels run with levelMode 0 and event levels with levelMode 1, each with its own progress count.
 */
using Rivet.Audio;

namespace ScrewGame.Tests.Flow.Popups;

public class EndOfLevelPopupTests
{
    private static PlaySession Played(int levelMode, int level, bool boss = false, string? info = null)
    {
        var session = FlowSession.Started(info is null ? null : FlowSession.Info(info));
        var temp = PlayerData.PlayerDataTemp;
        temp.levelMode = levelMode;
        temp.levelCurrent = level;
        temp.bossLevel = boss;
        // The win popup records a win only when this event data is present; a test below removes
        // it to show the difference.
        EventBus.SetData(MyKeys.Event.Game.PlayGame, level);
        return session;
    }

    /// <summary>
    /// Winning level 4 after 3 raises the record to 4, while winning it after 9 leaves 9. Winning
    /// event level 2 moves the event count from 1 to 2 and leaves the normal count at 9.
    /// </summary>
    [Theory]
    [InlineData(0, "{\"levelPassed\":3}", 4, 4, 0)]
    [InlineData(0, "{\"levelPassed\":9}", 4, 9, 0)]
    [InlineData(1, "{\"levelPassed\":9,\"levelPassedEvent\":1}", 2, 9, 2)]
    public void The_win_popup_records_a_first_win_on_its_own_track_as_it_opens(int levelMode, string info, int level, int passed, int passedEvent)
    {
        using var session = Played(levelMode, level, info: info);

        if (levelMode == 0) session.OpenPopup<WinPop>();
        else session.OpenPopup<WinEventPop>();

        // Nothing is tapped before this read, so opening the popup must be enough to store the
        // win.
        var stored = FunctionCommon.LoadData<PlayerInfo>();
        Assert.Equal(passed, stored.levelPassed);
        Assert.Equal(levelMode == 1 ? passedEvent : 0, stored.levelPassedEvent);
    }

    [Fact]
    public void The_win_popup_throws_confetti_from_each_anchor_even_for_a_level_won_before()
    {
        using var session = Played(0, 2, info: "{\"levelPassed\":5}");
        var pop = session.OpenPopup<WinPop>();

        Assert.NotEmpty(pop.confettiPos);
        // Searches under each anchor separately, so confetti at one of them cannot stand in for
        // another.
        Assert.All(pop.confettiPos, anchor => Assert.Contains(ScreenSteps.Under<Rivet.Rendering.ParticleSystem>(anchor), p => p.GameObject.ActiveInHierarchy));
    }

    [Fact]
    public void Without_a_played_level_the_win_popup_records_nothing_and_next_goes_on_from_the_current_level()
    {
        using var session = Played(0, 6);
        EventBus.DisposeData(MyKeys.Event.Game.PlayGame);
        // Puts the unlock level well away from 6, so that next leads to level 7 and not to the
        // event track.
        PlayerData.PlayerRemoteData.unlock_event_level = 20;
        var pop = session.OpenPopup<WinPop>();

        Assert.Equal(0, PlayerData.PlayerInfo.levelPassed);
        session.TapUI(pop.btnNext!);
        Assert.Equal(7, PlayerData.PlayerDataTemp.levelCurrent);
    }

    /// <summary>
    /// With the unlock at 6, winning normal level 6 leads to event level 1, while 5 and 7 lead to 6
    /// and 8. Event level 6 goes on to event level 7, because the unlock concerns the normal track
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 6, 1, 1)]
    [InlineData(0, 7, 6, 0, 8)]
    [InlineData(0, 5, 6, 0, 6)]
    [InlineData(1, 6, 6, 1, 7)]
    public void Next_plays_the_next_level_and_only_the_unlock_level_opens_the_event_track(int levelMode, int level, int unlock, int nextMode, int nextLevel)
    {
        using var session = Played(levelMode, level);
        PlayerData.PlayerRemoteData.unlock_event_level = unlock;
        // Next is hidden after the last event level, so the event row needs a track longer than
        // its level 6.
        DLevelData.totalLevelEventCount = 20;
        var pop = levelMode == 0 ? session.OpenPopup<WinPop>() : session.OpenPopup<WinEventPop>();

        session.TapUI(pop.btnNext!);
        session.WaitForScene(MyKeys.Scene.GamePlay);

        Assert.Equal(nextMode, PlayerData.PlayerDataTemp.levelMode);
        Assert.Equal(nextLevel, PlayerData.PlayerDataTemp.levelCurrent);
        Assert.False(PlayerData.PlayerDataTemp.bossLevel);
    }

    [Fact]
    public void The_boss_offer_plays_the_next_level_s_boss_version_on_the_same_track()
    {
        using var session = Played(1, 3);
        var pop = session.OpenPopup<BossLevelPop>();

        session.TapUI(pop.btnBoss!);

        Assert.Equal(1, PlayerData.PlayerDataTemp.levelMode);
        Assert.Equal(4, PlayerData.PlayerDataTemp.levelCurrent);
        Assert.True(PlayerData.PlayerDataTemp.bossLevel);
    }

    /// <summary>
    /// Level 25 of 20 is shown as 20/20: the progress is capped at the track's length, and next is
    /// hidden from the last level on.
    /// </summary>
    [Theory]
    [InlineData(3, 20, "3/20", true)]
    [InlineData(20, 20, "20/20", false)]
    [InlineData(25, 20, "20/20", false)]
    public void The_event_win_shows_the_track_s_progress_and_hides_next_after_the_last_event_level(int level, int count, string progress, bool next)
    {
        using var session = Played(1, level);
        DLevelData.totalLevelEventCount = count;

        var pop = session.OpenPopup<WinEventPop>();

        Assert.Equal(progress, pop.txtProgress!.Text);
        Assert.Equal(next, pop.btnNext!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The level comes from the normal record, 8 passed and so 9 next, whatever event level was
    /// just won.
    /// </summary>
    [Fact]
    public void The_event_win_s_way_back_plays_the_first_normal_level_not_yet_won()
    {
        using var session = Played(1, 3, info: "{\"levelPassed\":8,\"levelPassedEvent\":2}");
        DLevelData.totalLevelEventCount = 20;
        var pop = session.OpenPopup<WinEventPop>();

        session.TapUI(pop.btnNormal!);

        Assert.Equal(0, PlayerData.PlayerDataTemp.levelMode);
        Assert.Equal(9, PlayerData.PlayerDataTemp.levelCurrent);
    }

    [Theory]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, true, true)]
    public void A_lost_normal_level_offers_the_skip_and_a_lost_boss_level_extra_time_and_its_normal_version(bool boss, bool skip, bool time, bool normal)
    {
        using var session = Played(0, 4, boss);
        // An unusual value, so the text can match only if it is built from the setting.
        PlayerData.PlayerRemoteData.booster_time = 45;

        var pop = session.OpenPopup<LosePop>();

        Assert.Equal(skip, pop.btnSkip!.GameObject.ActiveSelf);
        Assert.Equal(time, pop.btnTime!.GameObject.ActiveSelf);
        Assert.Equal(normal, pop.btnNormal!.GameObject.ActiveSelf);
        Assert.True(pop.btnClose!.GameObject.ActiveInHierarchy);
        if (boss) Assert.Equal("Extends 45s", pop.txtTime!.Text);
    }

    /// <summary>
    /// The jingle and the music are told apart by clip name, and each must also be playing, since a
    /// source may keep its clip after it stops.
    /// </summary>
    [Fact]
    public void The_lose_jingle_stops_the_music_and_closing_the_popup_brings_the_music_back()
    {
        using var session = Played(0, 4);
        session.Step(3);
        var pop = session.OpenPopup<LosePop>();
        Assert.Contains(Sources(session), s => s.Clip?.Name == MyKeys.Sounds.Lose && s.IsPlaying);
        Assert.DoesNotContain(Sources(session), s => s.Clip?.Name == MyKeys.Sounds.BGM && s.IsPlaying);

        session.TapUI(pop.btnClose!);
        session.StepUntil(() => !PopupManager.IsShowing<LosePop>(), what: "the lose popup's close");
        session.RunFor(0.5f);

        Assert.Contains(Sources(session), s => s.Clip?.Name == MyKeys.Sounds.BGM && s.IsPlaying);
    }

    /// <summary>
    /// Nothing is stepped between the tap and the checks, so the switch must happen within the tap
    /// itself, at the same level number with the boss flag cleared.
    /// </summary>
    [Fact]
    public void A_lost_boss_level_s_normal_version_plays_at_once_without_a_video()
    {
        using var session = Played(0, 4, boss: true);
        var pop = session.OpenPopup<LosePop>();

        session.TapUI(pop.btnNormal!);

        Assert.Equal(4, PlayerData.PlayerDataTemp.levelCurrent);
        Assert.False(PlayerData.PlayerDataTemp.bossLevel);
    }

    [Fact]
    public void Offline_the_skip_says_so_and_leaves_the_lose_popup_open_and_the_records_alone()
    {
        using var session = Played(0, 4, info: "{\"levelPassed\":3}");
        var pop = session.OpenPopup<LosePop>();
        // Cut off after the popup is open, so the tap on skip is what meets the missing
        // connection.
        Application.ForceOffline = true;

        session.TapUI(pop.btnSkip!);
        session.Step(2);

        Assert.Equal(GameFunction.NoInternetText, Assert.Single(session.Notices()).txtNoti!.Text);
        Assert.True(PopupManager.IsShowing<LosePop>());
        // A skip that went through would have raised the record from 3 to 4 and moved on from
        // level 4.
        Assert.Equal(3, FunctionCommon.LoadData<PlayerInfo>().levelPassed);
        Assert.Equal(4, PlayerData.PlayerDataTemp.levelCurrent);
    }

    /// <summary>
    /// Looks at components on the persistent scene's root objects themselves; sources on their
    /// children are not included.
    /// </summary>
    private static IEnumerable<AudioSource> Sources(PlaySession session)
        => session.Engine.Scenes.PersistentScene.RootObjects.SelectMany(o => o.GetComponents<AudioSource>());
}
