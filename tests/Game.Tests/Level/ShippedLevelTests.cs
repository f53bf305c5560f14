using Rivet.Assets;
using Rivet.Hosting;
using ScrewGame.Content;
using Vesko.G;

namespace ScrewGame.Tests.Level;

public class ShippedLevelTests
{
    [Fact]
    public async Task Every_shipped_level_is_a_catalogue_text_and_the_level_count_is_the_largest_of_them()
    {
        using var host = new HeadlessHost();
        GameContent.Start(host.Engine);
        host.StepUntil(() => ResourceController.initState == ResourceController.InitState.Done, what: "the start-up gate");
        var keys = host.Engine.Assets.Keys.Where(k => k.StartsWith("data_", StringComparison.Ordinal)).ToList();

        Assert.True(DLevelData.totalLevelCount >= 8, $"{DLevelData.totalLevelCount} levels");
        Assert.Equal(Enumerable.Range(1, DLevelData.totalLevelCount).Select(n => "data_" + n).Order(), keys.Order());
        Assert.Equal(0, DLevelData.totalLevelEventCount);
        foreach (var key in keys)
        {
            var loading = host.Engine.Assets.LoadAsync<TextAsset>(key);
            host.StepUntil(() => loading.IsCompleted, maxFrames: 10);
            var asset = await loading;
            var level = LevelMapDataConvert.FromJson(asset!.Text);
            Assert.True(level.time > 0, key);
            Assert.Equal(key, "data_" + level.level);
            Assert.NotEmpty(level.dicBoard);
        }
    }
}
