using System.Diagnostics;
using AutoPlayer;
using Xunit.Abstractions;

namespace ScrewGame.Tests.Level;

/// <summary>Every shipped level, normal, event and boss, is won by the automatic player, tapping holes as a player
/// would, within its time limit; and whenever a plate comes to rest on a single screw on the way, it hangs straight
/// below it.</summary>
public class ShippedLevelWinTests(ITestOutputHelper output)
{
    public static TheoryData<int, bool, bool> Levels()
    {
        var levels = new TheoryData<int, bool, bool>();
        foreach (var level in ShippedLevels.All()) levels.Add(level.Number, level.Boss, level.EventTrack);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    [Trait("Category", "Long")]
    public void The_automatic_player_wins_the_level_before_its_time_runs_out_and_every_plate_at_rest_on_one_screw_hangs_straight(int number, bool boss, bool eventTrack)
    {
        var level = new LevelPick(number, boss, eventTrack);
        var hanging = new HangingPlateWatch();
        var clock = Stopwatch.StartNew();
        var solution = new LevelSolver(level, watch: hanging.Look).Solve();
        output.WriteLine($"{solution} [{clock.Elapsed.TotalSeconds:0.00} s]");

        Assert.True(solution.Won, $"Level {level} could not be won: {solution}");
        Assert.True(hanging.Faults.Count == 0, string.Join("\n", hanging.Faults));
    }

    [Fact]
    public void A_level_without_a_clear_hole_is_reported_as_not_won_with_how_the_search_ended()
    {
        // Two screws hold the bar and the only empty hole lies under it.
        var text = DescribedLevel.Text("level 1\ntime 120\nplate bar3 blue at 0 0 layer 1\nscrew -1 0\nscrew 1 0\nhole 0 0");

        var solution = new LevelSolver(1, new PlayerSettings(MaxRuns: 3), text).Solve();

        Assert.False(solution.Won);
        Assert.Equal("level 1: not won in 1 run(s); the last ended: no screw left to move into a clear hole", solution.ToString());
    }
}
