/*
 * Tests the game's data root as the asset system serves it: loading, skin sprites and the choice
 * of a skin to offer. Host registers a small root and a sprite atlas under the keys the game uses,
 * and each test asks the root for results through that host.
 */
using Rivet.Device;
using Rivet.Rendering;

namespace ScrewGame.Tests.Core.Data;

public class DataRootTests
{
    /// <summary>
    /// The factory hands out the same object the test receives, so identity can be compared. The
    /// atlas has sprites for 10002 only, which leaves 10003 as a listed skin without a picture.
    /// </summary>
    private static HeadlessHost Host(out D root)
    {
        var host = new HeadlessHost();
        var data = new D();
        data.dLevelData.levelCount = 40;
        data.dLevelData.levelEventCount = 12;
        data.dLevelData.bgCount = 5;
        data.dSkinData.lstSkinNail.AddRange([10001, 10002, 10003]);
        data.dSkinData.lstSkinBoard.AddRange([20000, 20001, 20002]);
        root = data;
        host.Engine.Assets.RegisterFactory(D.Key, () => data);
        var texture = new Texture("skins", 4, 4);
        host.Engine.Assets.RegisterFactory(MyKeys.Atlas.NailSkin, () => new SpriteAtlas(MyKeys.Atlas.NailSkin,
        [
            new Sprite("10002_1", texture, new PixelRect(0, 0, 2, 2), new System.Numerics.Vector2(0.5f)),
            new Sprite("10002_2", texture, new PixelRect(2, 2, 2, 2), new System.Numerics.Vector2(0.5f)),
        ]));
        return host;
    }

    [Fact]
    public void The_root_loads_once_and_copies_its_counts_into_the_totals()
    {
        using var host = Host(out var data);
        Assert.Same(data, host.Outcome(D.GetInstance()));
        Assert.Equal((40, 12, 5), (DLevelData.totalLevelCount, DLevelData.totalLevelEventCount, DLevelData.totalBgCount));

        // Clearing the total makes a second copy visible: it stays 0 only if the later call
        // returns the finished load without copying the counts again.
        DLevelData.totalLevelCount = 0;
        var again = D.GetInstance();

        Assert.True(again.IsCompletedSuccessfully);
        Assert.Equal(0, DLevelData.totalLevelCount);
    }

    [Fact]
    public void Skin_sprites_come_from_the_atlas_and_an_unknown_skin_asks_for_none()
    {
        using var host = Host(out var data);

        Assert.Equal("10002_1", host.Outcome(data.GetSkinNailDown(10002))?.Name);
        Assert.Equal("10002_2", host.Outcome(data.GetSkinNailUp(10002))?.Name);
        Assert.Null(host.Outcome(data.GetSkinNailDown(19999)));
        Assert.Null(host.Outcome(data.GetSkinNailDown(10003)));
        // This check has to come before the unknown atlas is asked for, since that request logs
        // the one warning expected below.
        Assert.DoesNotContain(host.Log, e => e.Level != LogLevel.Info);
        Assert.Null(host.Outcome(MyKeys.Atlas.GetSprite("no such atlas", "10002_1")));
        Assert.Single(host.Log, e => e.Level == LogLevel.Warning);
    }

    /// <summary>
    /// Level mode 0 draws from the screw skins and 1 from the board skins. The defaults 10001 and
    /// 20000 are not among the candidates, and once the player has both others the answer is 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 10002, 10003 })]
    [InlineData(1, new[] { 20001, 20002 })]
    public void A_skin_to_offer_is_one_the_player_lacks_of_the_track_kind(int levelMode, int[] candidates)
    {
        using var host = Host(out var data);
        PlayerData.PlayerDataTemp.levelMode = levelMode;
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++) seen.Add(data.GetRandomSkinLock());
        Assert.Equal(candidates.ToHashSet(), seen);

        foreach (var id in candidates) PlayerData.PlayerInventory.AddQuantity(id, 1, "test");
        Assert.Equal(0, data.GetRandomSkinLock());
    }
}
