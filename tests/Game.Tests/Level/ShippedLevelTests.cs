/*
 * Starts the game content without a display and checks the catalogue's level texts against the
 * level counts. The counts are read only after the start-up gate reports Done; then the expected
 * keys are built from them, and each text is loaded and parsed.
 */
using Rivet.Assets;
using ScrewGame.Content;

namespace ScrewGame.Tests.Level;

public class ShippedLevelTests
{
    [Fact]
    public async Task Every_shipped_level_is_a_catalogue_text_and_the_counts_of_both_tracks_are_the_largest_of_them()
    {
        using var host = new HeadlessHost();
        GameContent.Start(host.Engine);
        host.StepUntil(() => ResourceController.initState == ResourceController.InitState.Done, what: "the start-up gate");
        var keys = host.Engine.Assets.Keys.Where(k => k.StartsWith("data_", StringComparison.Ordinal)).ToList();
        var bosses = keys.Where(k => k.StartsWith("data_b_", StringComparison.Ordinal)).ToList();

        Assert.True(DLevelData.totalLevelCount >= 40, $"{DLevelData.totalLevelCount} levels");
        Assert.True(DLevelData.totalLevelEventCount >= 12, $"{DLevelData.totalLevelEventCount} event levels");
        Assert.True(bosses.Count >= 6, $"{bosses.Count} bosses");
        var expected = Enumerable.Range(1, DLevelData.totalLevelCount).Select(n => "data_" + n)
            .Concat(Enumerable.Range(1, DLevelData.totalLevelEventCount).Select(n => "data_e_" + n))
            .Concat(bosses);
        // Sorting both sides makes this an exact match, so a gap in the numbering fails as surely
        // as a stray key.
        Assert.Equal(expected.Order(), keys.Order());
        foreach (var key in keys)
        {
            var loading = host.Engine.Assets.LoadAsync<TextAsset>(key);
            // Stepping the host completes the load, so the await below has nothing left to wait
            // for.
            host.StepUntil(() => loading.IsCompleted, maxFrames: 10);
            var asset = await loading;
            var level = LevelMapDataConvert.FromJson(asset!.Text);
            Assert.True(level.time > 0, key);
            // The underscore matters: without it, data_17 would pass for level 7.
            Assert.EndsWith("_" + level.level, key, StringComparison.Ordinal);
            Assert.NotEmpty(level.dicBoard);
        }
        // A boss is the harder version of a level that is there.
        Assert.All(bosses, boss => Assert.Contains("data_" + boss["data_b_".Length..], keys));
    }
}
