/*
 * Pins down the results of the shared helper functions: number and text conversion, random picks,
 * child removal, delays, 2D rotation and the store link. Helpers that touch the engine run inside
 * a headless host, which the test steps forward when the effect comes later. Random results are
 * checked by share, by set of values seen or by size, since single draws differ.
 */
namespace ScrewGame.Tests.Core.Common;

public class FunctionCommonTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999999 reads "1000k" and not "1M". Halves go up, as
    /// 10500 giving "11k" shows, and negative numbers keep all their digits whatever their size.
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

    /// <summary>
    /// These are the shares of a uniform draw from 0 to 2 that is then rounded: 0 and 2 each catch
    /// a stretch of half a unit, 1 catches a whole one, giving 1/4, 1/2, 1/4. With 40,000 draws the
    /// margin of 0.01 is at least four standard deviations, so a chance failure is rare.
    /// </summary>
    [Fact]
    public void Random_gives_each_end_half_the_chance_of_an_inner_value()
    {
        using var host = new HeadlessHost();
        var counts = new int[3];
        const int draws = 40_000;
        for (var i = 0; i < draws; i++) counts[FunctionCommon.Random(0, 2)]++;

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
        // No element matches, so the result is the default of int. 0 is not in the list and cannot
        // be mistaken for a pick.
        Assert.Equal(0, FunctionCommon.LoadRandom(list, x => x > 100));
    }

    [Fact]
    public void DeleteAllChild_destroys_from_the_last_child_down_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var parent = new Rivet.Objects.GameObject("parent");
        var children = Enumerable.Range(0, 3).Select(i => new Rivet.Objects.GameObject($"c{i}")).ToList();
        foreach (var child in children) child.Transform.SetParent(parent.Transform);

        FunctionCommon.DeleteAllChild(parent.Transform, 0, 1);
        // Destruction waits for the end of the frame, so the count is still 3 until the host
        // steps. Code that counts children right after the call sees the old ones.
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
        // With the time scale at zero, scaled time stands still, so only a delay measured in real
        // time can end. It must still be pending after 1.9 seconds and done by 2.1.
        Rivet.Time.TimeScale = 0f;
        FunctionCommon.DelayTime(2f, () => done = true);

        host.RunFor(1.9f);
        Assert.False(done);
        host.RunFor(0.2f);
        Assert.True(done);
    }

    [Theory]
    [InlineData("(1, 2.5, -3)")]
    [InlineData("1,2.5,-3")]
    public void StringToVector3_reads_three_numbers_with_or_without_brackets(string text)
    {
        // Two numbers are refused with an exception instead of being filled up with a zero.
        Assert.Equal(new System.Numerics.Vector3(1f, 2.5f, -3f), FunctionCommon.StringToVector3(text));
        Assert.Throws<FormatException>(() => FunctionCommon.StringToVector3("(1, 2)"));
        Assert.Equal((4, 5, 6), FunctionCommon.StringToVector3Int("(4,5,6)"));
    }

    [Fact]
    public void List_picks_keep_their_sizes_and_elements()
    {
        using var host = new HeadlessHost();
        var list = Enumerable.Range(1, 8).ToList();

        // Each shuffle gets its own copy, so the picks below still draw from 1 to 8 in order even
        // if a shuffle works in place.
        Assert.Equal(list.Order(), FunctionCommon.Shuffle(new List<int>(list)).Order());
        Assert.Equal(list.Order(), FunctionCommon.ShuffleUnique(new List<int>(list)).Order());
        var unique = FunctionCommon.RandomUnique(list, 5);
        Assert.Equal(5, unique.Distinct().Count());
        // Only 6, 7 and 8 pass the condition, so asking for 10 gives 3. When nothing passes, the
        // result is null and not an empty list, which callers must check for.
        Assert.Equal(3, FunctionCommon.RandomUnique(list, 10, x => x > 5)!.Count);
        Assert.Null(FunctionCommon.RandomUnique(list, 2, x => x > 50));
        Assert.Equal(4, FunctionCommon.RandomFix(list, 3).Count);
    }

    [Fact]
    public void LookAt2D_points_the_up_axis_at_the_target()
    {
        using var host = new HeadlessHost();
        var go = new Rivet.Objects.GameObject("arrow");

        // Turning the up axis (0, 1) by 90 degrees gives (-1, 0). The second call aims the X axis
        // instead: (1, 0) turned by 270 degrees gives (0, -1).
        FunctionCommon.LookAt2D(go.Transform, new System.Numerics.Vector3(-1f, 0f, 0f));
        Assert.Equal(90f, go.Transform.EulerAnglesWorld.Z, 2);
        FunctionCommon.LookAtAxisX2D(go.Transform, new System.Numerics.Vector3(0f, -1f, 0f));
        Assert.Equal(270f, go.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Small_conversions_read_as_their_names_say()
    {
        Assert.Equal("1,234,568 coins", FunctionCommon.ToCurrency(1234567.6, " coins"));
        // 2.125 lies exactly between two results, and the half is not rounded up.
        Assert.Equal(2.12f, FunctionCommon.ValidValue(2.125f), 3);
        // The end of a day is its last tick, 9,999,999 ticks after 23:59:59 and one short of the
        // next midnight.
        Assert.Equal(new DateTime(2026, 3, 4, 23, 59, 59).AddTicks(9_999_999), FunctionCommon.EndOfDay(new DateTime(2026, 3, 4, 10, 0, 0)));
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), FunctionCommon.ConvertTotalSecondsToDateTime(86400L));
        Assert.Equal("#67D22E", FunctionCommon.ToHexString(FunctionCommon.ToColor(GameFunction.COLOR_HEX_GREEN)));
        // The base id itself is outside its own type: 20001 belongs to 20000, but 20000 does not.
        Assert.True(Vesko.G.GameFunction.IsThisType(20001, 20000));
        Assert.False(Vesko.G.GameFunction.IsThisType(20000, 20000));
        Assert.True(Vesko.G.GameFunction.IsThisType(1004, Vesko.G.GameFunction.ID_CURRENCY));
    }

    [Fact]
    public void The_store_link_names_the_running_application_and_opens_with_the_system()
    {
        // The platform must go in through the host's options, because it records the opened
        // addresses that the last assertion reads.
        var platform = new Rivet.Device.HeadlessDevicePlatform();
        using var host = new HeadlessHost(new HeadlessHostOptions { Platform = platform });
        var link = "https://play.google.com/store/apps/details?id=" + Rivet.Application.Identifier;

        FunctionCommon.GoToStore();

        Assert.Equal(link, FunctionCommon.StoreUrl());
        Assert.Equal(link, Assert.Single(platform.OpenedUrls).ToString());
    }
}
