/*
 * Checks the leaderboard popup: which levels its six rows show around the player, how a single row
 * formats its data, and that rows are reused between showings. Rows finds the active rows under
 * the popup's content, and the tests read their labels or compare their objects.
 */
using Rivet.UI;

namespace ScrewGame.Tests.Flow.Popups;

public class LeaderboardPopTests
{
    private static List<LeaderboardItem> Rows(LeaderboardPop pop)
        => ScreenSteps.Under<LeaderboardItem>(pop.content!).Where(r => r.GameObject.ActiveInHierarchy).ToList();

    /// <summary>
    /// The rows run from three levels above the player to two below, stopping at zero. Level 7
    /// gives 10 down to 5; level 1 gives 4, 3, 2, 1, 0 and then 0 again instead of -1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 4, 3, 2, 1, 0, 0 })]
    [InlineData(7, new[] { 10, 9, 8, 7, 6, 5 })]
    public void Six_rows_stand_around_the_player_whose_row_is_fourth_and_lit(int current, int[] levels)
    {
        using var session = FlowSession.Started();
        PlayerData.PlayerDataTemp.levelCurrent = current;

        var pop = session.OpenPopup<LeaderboardPop>();

        var rows = Rows(pop);
        Assert.Equal(levels.Select(l => $"Level {l:00}"), rows.Select(r => r.txtLevel!.Text));
        Assert.EndsWith(". You", rows[3].txtRank!.Text);
        Assert.Single(rows, r => r.txtRank!.Text.EndsWith(". You", StringComparison.Ordinal));
        // The highlight is a separate object, so its position is compared with that of the
        // player's row, index 3.
        PositionAssert.Near(rows[3].Transform.Position, pop.currentSelect!.Position);
    }

    [Theory]
    [InlineData(7, "Level 07")]
    [InlineData(123, "Level 123")]
    [InlineData(0, "Level 00")]
    public void A_row_writes_its_place_and_name_and_the_level_in_at_least_two_digits(int level, string shown)
    {
        using var session = FlowSession.Started();
        var row = new GameObject("row").AddComponent<LeaderboardItem>();
        row.txtRank = row.GameObject.AddComponent<Label>();
        row.txtLevel = new GameObject("level").AddComponent<Label>();

        row.SetData(new LeaderboardItemData { rank = 42, level = level, name = "Kit" });
        // Data of another type must be ignored: the row keeps what the call before wrote.
        row.SetData("not a row");

        Assert.Equal("42. Kit", row.txtRank.Text);
        Assert.Equal(shown, row.txtLevel.Text);
    }

    [Fact]
    public void Closing_returns_the_rows_to_the_pool_and_the_next_showing_builds_six_again()
    {
        using var session = FlowSession.Started();
        var pop = session.OpenPopup<LeaderboardPop>();
        // The objects are noted before closing, because content has no children afterwards.
        var first = Rows(pop).Select(r => r.GameObject).ToList();

        session.TapUI(pop.btnClose!);
        session.RunFor(0.5f);
        Assert.Equal(0, pop.content!.ChildCount);

        session.OpenPopup<LeaderboardPop>();
        var second = Rows(pop).Select(r => r.GameObject).ToList();
        Assert.Equal(6, second.Count);
        // Compared as sets: the pool must hand back the same six objects, but may do so in another
        // order.
        Assert.Equal(first.ToHashSet(), second.ToHashSet());
    }
}
