/*
 * Checks what start-up does with the saved screw and board skins. Start writes a skin record and
 * an inventory record, the session's start-up compares the two, and the tests then read the player
 * data, the saved record and the log. A choice that is unknown or not owned falls back to its
 * default with a warning, each kind on its own.
 */
using Rivet.Device;

namespace ScrewGame.Tests.Core.Data;

public class ChosenSkinTests
{
    /// <summary>
    /// The owned text is spliced in straight after the entry for 1001, so it must be empty or begin
    /// with a comma: ,"20003":1 gives {"1001":7,"20003":1}. The 7 serves to show that the repair
    /// leaves the inventory alone.
    /// </summary>
    private static PlaySession Start(string skin, string owned) => PlaySession.Start(new PlaySessionOptions
    {
        SavedRecords = new Dictionary<string, string>
        {
            ["PlayerSkin"] = skin,
            ["PlayerInventory"] = $"{{\"itemDic\":{{\"1001\":7{owned}}}}}",
        },
    });

    /// <summary>
    /// Each row has exactly one bad choice, because the test expects a single warning. A default
    /// needs no inventory entry, as 20000 shows, while an entry with quantity 0, as for 10006, does
    /// not count as owned.
    /// </summary>
    [Theory]
    [InlineData(19999, 20003, ",\"20003\":1", 10001, 20003, "screw skin 19999 is not a skin of the game")]
    [InlineData(10004, 20000, "", 10001, 20000, "screw skin 10004 is not owned")]
    [InlineData(10003, 20005, ",\"10003\":1", 10003, 20000, "board skin 20005 is not owned")]
    [InlineData(10003, 29999, ",\"10003\":1", 10003, 20000, "board skin 29999 is not a skin of the game")]
    [InlineData(10006, 20000, ",\"10006\":0", 10001, 20000, "screw skin 10006 is not owned")]
    public void A_chosen_skin_that_is_unknown_or_not_owned_goes_back_to_the_default_with_a_warning(
        int nail, int board, string owned, int expectedNail, int expectedBoard, string warning)
    {
        using var session = Start($"{{\"currentSkinNail\":{nail},\"currentSkinBgBoard\":{board}}}", owned);
        session.WaitForStartUp();

        Assert.Equal((expectedNail, expectedBoard), (PlayerData.PlayerSkin.currentSkinNail, PlayerData.PlayerSkin.currentSkinBgBoard));
        // The repaired choice must also reach the saved record, or the next start would find the
        // bad one again.
        Assert.Equal((expectedNail, expectedBoard), (FunctionCommon.LoadData<PlayerSkin>().currentSkinNail, FunctionCommon.LoadData<PlayerSkin>().currentSkinBgBoard));
        var line = Assert.Single(session.Host.Log, e => e.Level == LogLevel.Warning && e.Message.Contains("skin", StringComparison.Ordinal));
        Assert.Contains(warning, line.Message);
        Assert.Equal(7, PlayerData.PlayerInventory.GetQuantity(1001));
    }

    [Fact]
    public void Both_choices_unknown_give_both_defaults_and_the_screws_are_drawn()
    {
        using var session = Start("{\"currentSkinNail\":19999,\"currentSkinBgBoard\":29999}", "");
        session.OpenLevel(DescribedLevel.Text("level 1\ntime 120\nscrew 0 0"));

        Assert.Equal((PlayerSkin.SkinNailDefault, PlayerSkin.SkinBoardDefault), (PlayerData.PlayerSkin.currentSkinNail, PlayerData.PlayerSkin.currentSkinBgBoard));
        // One warning for each kind: the bad screw skin does not hide the bad board skin.
        Assert.Equal(2, session.Host.Log.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("is not a skin of the game", StringComparison.Ordinal)));
        Assert.All(Nail.ListNail, n => Assert.Equal("10001_1", n.sprRenderer!.Sprite!.Name));
    }

    [Fact]
    public void Owned_choices_stay_and_say_nothing()
    {
        using var session = Start("{\"currentSkinNail\":10003,\"currentSkinBgBoard\":20001}", ",\"10003\":2,\"20001\":1");
        session.WaitForStartUp();

        Assert.Equal((10003, 20001), (PlayerData.PlayerSkin.currentSkinNail, PlayerData.PlayerSkin.currentSkinBgBoard));
        Assert.DoesNotContain(session.Host.Log, e => e.Level == LogLevel.Warning);
    }
}
