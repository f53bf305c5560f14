/*
 * Checks that the game's data file either loads whole or fails with a message that leads to the
 * damage. Every damaged text is made from one valid document, Whole, by a single change, and
 * loading it must fault with the file's path, the table and the entry in the message.
 */
using ScrewGame.Content.Data;

namespace ScrewGame.Tests.Core.Data.Import;

public class DataFileReadingTests
{
    private const string Whole = """
        { "currencies": [ { "id": 1001, "start": 2, "name": "Hint" } ], "effectWin": [], "effectLose": [], "effectBoss": [],
          "rivalNames": [ "Maple Fox" ], "screwSkins": [ 10001 ], "boardSkins": [ 20000 ] }
        """;

    /// <summary>
    /// The replacements match Whole character by character, spaces included. After a change to
    /// Whole, a replacement that no longer matches leaves the text valid, and its case fails
    /// because no exception comes. Positions in the messages count from 1, so a null added after
    /// the first currency is "row 2".
    /// </summary>
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        { Whole.Replace("\"rivalNames\": [ \"Maple Fox\" ], ", ""), "\"rivalNames\"", "missing or null" },
        { Whole.Replace("\"currencies\": [ { \"id\": 1001, \"start\": 2, \"name\": \"Hint\" } ]", "\"currencies\": null"), "\"currencies\"", "missing or null" },
        { Whole.Replace("{ \"id\": 1001, \"start\": 2, \"name\": \"Hint\" }", "{ \"id\": 1001, \"start\": 2, \"name\": \"Hint\" }, null"), "\"currencies\"", "row 2 is null" },
        { Whole.Replace("\"name\": \"Hint\"", "\"label\": \"Hint\""), "\"currencies\"", "id 1001 has no \"name\"" },
        { Whole.Replace("{ \"id\": 1001, \"start\": 2, \"name\": \"Hint\" }", "{ \"id\": 1001, \"start\": 2, \"name\": \"Hint\" }, { \"id\": 1001, \"start\": 1, \"name\": \"Again\" }"), "\"currencies\"", "id 1001 appears more than once" },
        { Whole.Replace("[ \"Maple Fox\" ]", "[ \"Maple Fox\", null ]"), "\"rivalNames\"", "entry 2 is null" },
        { Whole.Replace("[ 10001 ]", "[ 10001, 10001 ]"), "\"screwSkins\"", "skin 10001 appears more than once" },
        { Whole.Replace("[ 20000 ]", "\"20000\""), "cannot be read", "boardSkins" },
        { "null", "holds null", "" },
        { Whole[..40], "cannot be read", "" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_data_file_fails_naming_the_file_the_table_and_the_entry(string text, string table, string entry)
    {
        using var host = new HeadlessHost();
        var load = GameDataFile.FromText(text, host.Engine.Assets, new ContentCounts(1, 1, 0));
        host.Step();

        // The load is a task, whose Exception wraps the real error in an AggregateException; the
        // inner one carries the message.
        var error = Assert.IsType<InvalidDataException>(load.Exception?.InnerException);
        Assert.Contains(GameDataFile.Path, error.Message);
        Assert.Contains(table, error.Message);
        Assert.Contains(entry, error.Message);
    }

    [Fact]
    public async Task A_whole_data_file_reads()
    {
        using var host = new HeadlessHost();
        var root = await GameDataFile.FromText(Whole, host.Engine.Assets, new ContentCounts(1, 1, 0));

        // Currencies are looked up by their id, not by their position in the file.
        Assert.Equal("Hint", root.dCurrency.currencyDatas[1001].name);
        Assert.Equal(["Maple Fox"], root.dLeaderboardData.lstNameFake);
    }
}
