/*
 * Checks EngineRandom for range limits, spread and repeatability. Fixed seeds force the extreme
 * float draws, large samples check the distribution within wide tolerances, and repeated seeds
 * must give the same sequence again. Each test creates a HeadlessHost before it draws, and the
 * host's RandomSeed option sets the sequence at the start of a run.
 */
namespace Rivet.Tests.Device;

public class RandomGeneratorTests
{
    // Found by search: the first draw after these seeds has all 23 of its fraction bits set, or none.
    private const int SeedOfTopDraw = 7_597_963;
    private const int SeedOfBottomDraw = 3_351_175;

    /// <summary>
    /// The comparison is exact, so rounding while scaling a draw between the ends may not miss
    /// either of them. The range 2 to -2 is reversed and still gives max on the top draw and min on
    /// the bottom one.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3.3f, 7.9f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-1000.25f, -0.001f)]
    [InlineData(5f, 5f)]
    [InlineData(2f, -2f)]
    public void The_float_range_includes_both_ends_exactly(float min, float max)
    {
        using var host = new HeadlessHost();
        EngineRandom.InitState(SeedOfTopDraw);
        Assert.Equal(max, EngineRandom.Range(min, max));
        EngineRandom.InitState(SeedOfBottomDraw);
        Assert.Equal(min, EngineRandom.Range(min, max));
    }

    [Fact]
    public void Float_draws_stay_inside_the_range_and_spread_over_it()
    {
        using var host = new HeadlessHost();
        var low = float.MaxValue;
        var high = float.MinValue;
        var sum = 0.0;
        // With 100,000 draws over a width of 5, about 200 should fall within 0.01 of each end, and
        // the mean should lie very near 0.5, so these limits do not fail by chance.
        const int draws = 100_000;
        for (var i = 0; i < draws; i++)
        {
            var value = EngineRandom.Range(-2f, 3f);
            low = Math.Min(low, value);
            high = Math.Max(high, value);
            sum += value;
        }
        Assert.InRange(low, -2f, -1.99f);
        Assert.InRange(high, 2.99f, 3f);
        Assert.InRange(sum / draws, 0.47, 0.53);
    }

    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(-2, 1, new[] { -2, -1, 0 })]
    [InlineData(1001, 1002, new[] { 1001 })]
    [InlineData(5, 5, new[] { 5 })]
    [InlineData(5, 2, new[] { 5 })]
    [InlineData(0, int.MinValue, new[] { 0 })]
    public void The_integer_range_excludes_the_upper_end_and_gives_the_lower_when_the_upper_is_not_above(int min, int max, int[] expected)
    {
        using var host = new HeadlessHost();
        var seen = new SortedSet<int>();
        // A thousand draws over at most three values make it practically certain that each one
        // turns up. The sorted set then equals the expected array only if nothing outside it was
        // drawn.
        for (var i = 0; i < 1000; i++) seen.Add(EngineRandom.Range(min, max));
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void The_widest_integer_range_never_reaches_its_upper_end()
    {
        using var host = new HeadlessHost();
        var negatives = 0;
        for (var i = 0; i < 10_000; i++)
        {
            // The width, 2^32 - 1, does not fit in an int, so a plain int subtraction would wrap
            // to -1 and look like an empty range.
            var value = EngineRandom.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, value);
            if (value < 0) negatives++;
        }
        Assert.InRange(negatives, 4_500, 5_500);
    }

    [Fact]
    public void Seeding_repeats_every_later_draw_and_the_host_seed_repeats_a_run()
    {
        static List<float> Draws()
        {
            var draws = new List<float>();
            // Cycles through Value, the float range and the integer range, so all three must
            // follow from the same seed.
            for (var i = 0; i < 20; i++) draws.Add(i % 3 == 0 ? EngineRandom.Value : i % 3 == 1 ? EngineRandom.Range(-5f, 5f) : EngineRandom.Range(0, 100));
            return draws;
        }

        List<float> firstRun;
        using (var host = new HeadlessHost(new HeadlessHostOptions { RandomSeed = 99 }))
        {
            // Drawn before any InitState call, so it depends on the host's seed alone and can be
            // compared with the second host's first draws.
            firstRun = Draws();
            EngineRandom.InitState(7);
            var seeded = Draws();
            EngineRandom.InitState(7);
            Assert.Equal(seeded, Draws());
            EngineRandom.InitState(8);
            Assert.NotEqual(seeded, Draws());
        }
        using (var again = new HeadlessHost(new HeadlessHostOptions { RandomSeed = 99 }))
        {
            Assert.Equal(firstRun, Draws());
        }
    }
}
