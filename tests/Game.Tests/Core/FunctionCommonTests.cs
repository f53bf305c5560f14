/*
 * Covers the shared helpers of FunctionCommon: number shortening, random picks, child removal and
 * a delay in real time. Number shortening needs no engine; the other tests create a HeadlessHost
 * first and step it where the result arrives later.
 */
using Rivet.Hosting;

namespace ScrewGame.Tests.Core;

public class FunctionCommonTests
{
    /// <summary>
    /// Halves round up, so 10500 (10.5 thousand) gives 11k. The unit is chosen before rounding,
    /// which is why 999999 gives 1000k and not 1M. Negative numbers are written in full whatever
    /// their size.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10k")]
    [InlineData(10500, "11k")]
    [InlineData(999999, "1000k")]
    [InlineData(1000000, "1M")]
    [InlineData(int.MaxValue, "2B")]
    [InlineData(-5, "-5")]
    [InlineData(-2000000, "-2000000")]
    public void AbbreviateNumber_shortens_only_from_ten_thousand_up(int number, string expected)
        => Assert.Equal(expected, FunctionCommon.AbbreviateNumber(number));

    [Fact]
    public void Random_gives_each_end_half_the_chance_of_an_inner_value()
    {
        using var host = new HeadlessHost();
        var counts = new int[3];
        const int draws = 40_000;
        // The upper end is included, so 0, 1 and 2 can all occur. The shares of a quarter, a half
        // and a quarter are those of a uniform draw from 0 to 2 rounded to the nearest whole
        // number.
        for (var i = 0; i < draws; i++) counts[FunctionCommon.Random(0, 2)]++;

        // Over 40,000 draws the standard deviation of a share is at most 0.0025, so a margin of
        // 0.01 is at least four of them.
        Assert.InRange(counts[0] / (double)draws, 0.24, 0.26);
        Assert.InRange(counts[1] / (double)draws, 0.49, 0.51);
        Assert.InRange(counts[2] / (double)draws, 0.24, 0.26);
    }

    [Fact]
    public void Random_with_equal_ends_and_picks_from_one_element_are_certain()
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(3, FunctionCommon.Random(3, 3));
            Assert.Equal("only", FunctionCommon.LoadRandom(new List<string> { "only" }));
        }
    }

    [Fact]
    public void LoadRandom_with_a_condition_picks_only_matches_and_the_default_without_one()
    {
        using var host = new HeadlessHost();
        var list = new List<int> { 1, 2, 3, 4, 5, 6 };
        var seen = new HashSet<int>();
        for (var i = 0; i < 500; i++) seen.Add(FunctionCommon.LoadRandom(list, x => x % 2 == 0));

        Assert.Equal(new HashSet<int> { 2, 4, 6 }, seen);
        Assert.Equal(5, FunctionCommon.LoadRandom(list, x => x == 5));
        // Zero is not in the list, so it can only be the default returned when nothing matches.
        Assert.Equal(0, FunctionCommon.LoadRandom(list, x => x > 100));
    }

    [Fact]
    public void DeleteAllChild_destroys_from_the_last_child_down_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var parent = new Rivet.Objects.GameObject("parent");
        var children = Enumerable.Range(0, 3).Select(i => new Rivet.Objects.GameObject($"c{i}")).ToList();
        foreach (var child in children) child.Transform.SetParent(parent.Transform);

        // Both indices are included: c1 and c0 go, and c2 stays. Destruction waits for the end of
        // the frame, so the count is still 3 until the host steps.
        FunctionCommon.DeleteAllChild(parent.Transform, 0, 1);
        Assert.Equal(3, parent.Transform.ChildCount);
        host.Step();

        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.Same(children[2].Transform, parent.Transform.GetChild(0));
    }

    [Fact]
    public void DelayTime_runs_in_real_time_while_the_game_is_paused()
    {
        using var host = new HeadlessHost();
        var done = false;
        Rivet.Time.TimeScale = 0f;
        FunctionCommon.DelayTime(2f, () => done = true);

        // The 2 second delay ignores the zero time scale: it is still pending at 1.9 seconds and
        // has fired by 2.1.
        host.RunFor(1.9f);
        Assert.False(done);
        host.RunFor(0.2f);
        Assert.True(done);
    }
}
