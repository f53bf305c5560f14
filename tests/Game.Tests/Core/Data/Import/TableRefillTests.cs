/*
 * Checks how each game table refills itself through LoadGSheet and what it holds after a failure.
 * Currency and leaderboard rows come from spreadsheet pages served by LocalSpreadsheet, while
 * level, background and skin data come from file names in the fixture's temporary folders. Tests
 * put recognisable old content in a table first, so that afterwards it shows whether the table was
 * cleared, partly filled or left alone. The last two tests run all tables together through
 * D.LoadAllGSheet.
 */
namespace ScrewGame.Tests.Core.Data.Import;

public class TableRefillTests
{
    private static readonly int CurrencyPage = MyKeys.GSheet.Page.Currency;
    private static readonly int LeaderboardPage = MyKeys.GSheet.Page.Leaderboard;

    [Fact]
    public void The_currency_rows_are_replaced_by_the_currency_pages_rows_keyed_by_id()
    {
        using var server = LocalSpreadsheet.WithPages(new()
        {
            [CurrencyPage] = "id,start,name,extend_data\n1001,2,Hint,\n1004,3,\"Remove, Screw\",fourth booster",
        });
        using var fixture = new ImportFixture(server.Address);
        var table = new DCurrency();
        // An old row with an id the page lacks: it must be gone afterwards, since a refill
        // replaces the rows and does not merge them.
        table.currencyDatas.Add(9999, new CurrencyData { id = 9999 });

        table.LoadGSheet();

        Assert.Equal([1001, 1004], table.currencyDatas.Keys);
        var last = table.currencyDatas[1004];
        Assert.Equal((1004, 3, "Remove, Screw"), (last.id, last.start, last.name));
        Assert.Equal([$"/spreadsheets/d/{ImportFixture.SheetId}/export?format=csv&id={ImportFixture.SheetId}&gid={CurrencyPage}"], server.Requests);
    }

    /// <summary>
    /// The third page ends in a line break, and the empty line after it counts as a row whose id is
    /// "". Rows before the bad one stay, so 1001 is kept in the first three cases, while a missing
    /// id column leaves nothing.
    /// </summary>
    [Theory]
    [InlineData("id,name\n1001,Hint\n1001,Again", "1001 more than once", new[] { 1001 })]
    [InlineData("id,name\n1001,Hint\nx,Bad", "\"x\" is not an integer", new[] { 1001 })]
    [InlineData("id,name\n1001,Hint\n", "\"\" is not an integer", new[] { 1001 })]
    [InlineData("key,name\n1001,Hint", "no \"id\" column", new int[0])]
    public void A_currency_page_that_breaks_its_key_rule_stops_the_refill_keeping_the_rows_before(string page, string message, int[] kept)
    {
        using var server = LocalSpreadsheet.WithPages(new() { [CurrencyPage] = page });
        using var fixture = new ImportFixture(server.Address);
        var table = new DCurrency();
        table.currencyDatas.Add(9999, new CurrencyData { id = 9999 });

        var error = Assert.Throws<InvalidDataException>(table.LoadGSheet);

        Assert.Contains(message, error.Message);
        // The old 9999 is gone in all four cases: by the time a key fault is found, the table has
        // already been cleared.
        Assert.Equal(kept, table.currencyDatas.Keys);
    }

    [Fact]
    public void The_rival_names_are_the_non_empty_name_cells_in_sheet_order()
    {
        // Rival 2 has an empty name and is skipped, and each doubled quote inside the quoted cell
        // becomes a single one.
        using var server = LocalSpreadsheet.WithPages(new() { [LeaderboardPage] = "id,name\n1,Maple Fox\n2,\n3,\"Rusty \"\"Bolt\"\" Jr\"" });
        using var fixture = new ImportFixture(server.Address);
        var table = new DLeaderboardData();
        table.lstNameFake.Add("old");

        table.LoadGSheet();

        Assert.Equal(["Maple Fox", "Rusty \"Bolt\" Jr"], table.lstNameFake);
        Assert.EndsWith($"gid={LeaderboardPage}", Assert.Single(server.Requests));
    }

    [Fact]
    public void A_leaderboard_page_without_a_name_column_stops_the_refill()
    {
        using var server = LocalSpreadsheet.WithPages(new() { [LeaderboardPage] = "id,rival\n1,Maple Fox" });
        using var fixture = new ImportFixture(server.Address);
        var table = new DLeaderboardData();
        table.lstNameFake.Add("old");

        Assert.Contains("no \"name\" column", Assert.Throws<InvalidDataException>(table.LoadGSheet).Message);
        // The page is a whole table and only lacks the column, so the old name is already cleared
        // when the fault is raised.
        Assert.Empty(table.lstNameFake);
    }

    [Fact]
    public void Level_and_background_counts_are_the_largest_numbers_among_the_file_names()
    {
        // No server is given, so a request to the spreadsheet would fail at once: these counts
        // must come from the folders alone.
        using var fixture = new ImportFixture();
        // The expected counts are 40 and 12. The names added at the end must not disturb them:
        // data_e_b_15 would raise the event count to 15 and data_41.json.meta the level count to
        // 41 if they were taken for levels.
        var levels = Enumerable.Range(1, 40).Select(n => $"data_{n}.json")
            .Concat(Enumerable.Range(1, 12).Select(n => $"data_e_{n}.json"))
            .Concat(["data_b_7.json", "data_e_b_15.json", "data_0.json", "data_e_0.json", "data_41.json.meta", "notes.txt"])
            .ToList();
        ImportFixture.Touch(fixture.Settings.LevelFolder, levels.Concat(levels.Select(n => n + ".meta")));
        // Three backgrounds qualify, yet the count is 5, the largest number, not the number of
        // files. 1000.png is left out because background numbers must stay below 1000, and
        // 1001.jpg does not count either.
        ImportFixture.Touch(fixture.Settings.BackgroundFolder, ["1.png", "2.png", "5.png", "5.png.meta", "1000.png", "1001.jpg"]);
        var table = new DLevelData();

        table.LoadGSheet();

        Assert.Equal((40, 12, 5), (table.levelCount, table.levelEventCount, table.bgCount));
    }

    /// <summary>
    /// The expected counts show the order of the steps: levels, event levels, backgrounds. Each
    /// step stores its count before the next one starts, so a fault in the background step leaves
    /// (3, 2, -1). An empty level list means that the folder is not created at all.
    /// </summary>
    public static TheoryData<string[], string[], string, (int, int, int)> LevelFaults => new()
    {
        { [], ["1.png"], "does not exist", (-1, -1, -1) },
        { ["data_3.json"], ["1.png"], "no event level file", (3, -1, -1) },
        { ["data_3.json", "data_x.json"], ["1.png"], "\"data_x.json\" is not named by a number", (-1, -1, -1) },
        { ["data_3.json", "data_e_2.json"], ["1.png", "sky.png"], "\"sky.png\" is not named by a number", (3, 2, -1) },
        { ["data_3.json", "data_e_2.json"], ["1000.png", "1.png.meta"], "no numbered background below 1000", (3, 2, -1) },
    };

    [Theory]
    [MemberData(nameof(LevelFaults))]
    public void A_level_step_that_finds_no_number_stops_the_refill_keeping_the_counts_before(string[] levelFiles, string[] backgrounds, string message, (int, int, int) counts)
    {
        using var fixture = new ImportFixture();
        if (levelFiles.Length > 0) ImportFixture.Touch(fixture.Settings.LevelFolder, levelFiles);
        ImportFixture.Touch(fixture.Settings.BackgroundFolder, backgrounds);
        // No file name here gives -1, so a count that still holds it was not written by the
        // refill.
        var table = new DLevelData { levelCount = -1, levelEventCount = -1, bgCount = -1 };

        Assert.Contains(message, Assert.Throws<InvalidDataException>(table.LoadGSheet).Message);
        Assert.Equal(counts, (table.levelCount, table.levelEventCount, table.bgCount));
    }

    [Fact]
    public void Skin_ids_come_once_per_sprite_pair_ascending_and_sidecars_give_none()
    {
        using var fixture = new ImportFixture();
        // Ids are listed out of order and in two image formats, and each sprite pair must give its
        // id once. 0_1.png and arrow.png give none.
        string[] screws = ["10002_1.png", "10002_2.png", "10001_1.png", "10001_2.png", "10011_1.psd", "10011_2.psd", "0_1.png", "arrow.png"];
        ImportFixture.Touch(fixture.Settings.ScrewSkinFolder, screws.Concat(screws.Select(n => n + ".meta")));
        // 20002 has only its first sprite, which is enough for the id to count.
        ImportFixture.Touch(fixture.Settings.BoardSkinFolder, ["20002_1.png", "20000_1.png", "20000_2.png"]);
        var table = new DSkinData();

        table.LoadGSheet();

        Assert.Equal([10001, 10002, 10011], table.lstSkinNail);
        Assert.Equal([20000, 20002], table.lstSkinBoard);
    }

    /// <summary>
    /// A list of just "none" means that the folder is not created. In the third case the folder
    /// exists but holds only a second sprite, a sidecar and an unnumbered image; without a "_1"
    /// image there is no skin.
    /// </summary>
    public static TheoryData<string, string[], string[]> SkinFolderFaults => new()
    {
        { "screw skin", ["none"], ["20000_1.png"] },
        { "board skin", ["10001_1.png"], ["none"] },
        { "screw skin", ["10001_2.png", "10001_1.png.meta", "arrow.png"], ["20000_1.png"] },
    };

    [Theory]
    [MemberData(nameof(SkinFolderFaults))]
    public void A_skin_folder_that_is_missing_or_holds_no_skin_stops_the_refill_keeping_both_lists(string what, string[] screws, string[] boards)
    {
        using var fixture = new ImportFixture();
        if (screws is not ["none"]) ImportFixture.Touch(fixture.Settings.ScrewSkinFolder, screws);
        if (boards is not ["none"]) ImportFixture.Touch(fixture.Settings.BoardSkinFolder, boards);
        var table = new DSkinData();
        table.lstSkinNail.Add(10001);
        table.lstSkinBoard.Add(20000);

        Assert.Contains($"no {what} sprite", Assert.Throws<InvalidDataException>(table.LoadGSheet).Message);
        Assert.Equal([10001], table.lstSkinNail);
        Assert.Equal([20000], table.lstSkinBoard);
    }

    /// <summary>
    /// A header alone is not a table, nor is one followed by blank lines. The sign-in page is sent
    /// as text/plain, so it passes as an answer and is refused only when read as a table: its
    /// single line is taken for a header without rows. In the last case the open quote swallows the
    /// following line, so the text ends inside a cell.
    /// </summary>
    public static TheoryData<string, string, string> DamagedPages => new()
    {
        { "text/csv", "", "no rows" },
        { "text/csv", "id,start,name", "no rows" },
        { "text/csv", "id,start,name\n\n", "no rows" },
        { "text/plain", "<html><body>Sign in to continue</body></html>", "no rows" },
        { "application/octet-stream", "\u001f\u008b\b\0\0\0\0\0\u0002\u00ff\u00cb\u00c8,", "no rows" },
        { "text/csv", "id,start,name\n1001,2,Hint\n1002,1", "has 2 of the 3 cells" },
        { "text/csv", "id,start,name\n1001,2,Hint\n1002", "has 1 of the 3 cells" },
        { "text/csv", "id,start,name\n1001,2,\"Hint\n1002,1,Skip", "never closed" },
    };

    [Theory]
    [MemberData(nameof(DamagedPages))]
    public void A_page_that_is_no_whole_table_stops_the_refill_and_leaves_the_table_as_it_was(string contentType, string body, string message)
    {
        using var server = new LocalSpreadsheet(_ => new LocalSpreadsheet.Answer(200, contentType, body));
        using var fixture = new ImportFixture(server.Address);
        var currencies = new DCurrency();
        currencies.currencyDatas.Add(1001, new CurrencyData { id = 1001, start = 2, name = "Hint" });
        var rivals = new DLeaderboardData();
        rivals.lstNameFake.Add("Maple Fox");

        Assert.Contains(message, Assert.Throws<InvalidDataException>(currencies.LoadGSheet).Message);
        Assert.Throws<InvalidDataException>(rivals.LoadGSheet);

        // Unlike a key fault, a damaged page is found before the table is cleared, so the old row
        // is still there.
        Assert.Equal("Hint", Assert.Single(currencies.currencyDatas).Value.name);
        Assert.Equal(["Maple Fox"], rivals.lstNameFake);
    }

    [Fact]
    public void The_whole_refill_fills_every_table_with_a_source_and_leaves_the_effects()
    {
        using var server = LocalSpreadsheet.WithPages(new() { [CurrencyPage] = "id,start,name\n1001,2,Hint", [LeaderboardPage] = "name\nMaple Fox" });
        using var fixture = new ImportFixture(server.Address);
        ImportFixture.Touch(fixture.Settings.LevelFolder, ["data_1.json", "data_e_1.json"]);
        ImportFixture.Touch(fixture.Settings.BackgroundFolder, ["3.png"]);
        ImportFixture.Touch(fixture.Settings.ScrewSkinFolder, ["10001_1.png"]);
        ImportFixture.Touch(fixture.Settings.BoardSkinFolder, ["20000_1.png"]);
        var root = new D();
        // The effects have no page or folder to come from, so this entry must outlive the refill.
        root.dEmoji.effectWin.Add(new Rivet.Objects.ObjectTemplate("win", _ => { }));

        root.LoadAllGSheet();

        Assert.Equal([1001], root.dCurrency.currencyDatas.Keys);
        Assert.Equal(["Maple Fox"], root.dLeaderboardData.lstNameFake);
        Assert.Equal((1, 1, 3), (root.dLevelData.levelCount, root.dLevelData.levelEventCount, root.dLevelData.bgCount));
        Assert.Equal([10001], root.dSkinData.lstSkinNail);
        Assert.Single(root.dEmoji.effectWin);
        // One request each for the currency and leaderboard pages; the other tables read folders.
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void A_refill_that_fails_stops_the_whole_refill_and_the_tables_after_it_keep_their_content()
    {
        // Both pages are served but no folder is created, so the refill fails at a table that
        // reads files.
        using var server = LocalSpreadsheet.WithPages(new() { [CurrencyPage] = "id,start,name\n1001,2,Hint", [LeaderboardPage] = "name\nMaple Fox" });
        using var fixture = new ImportFixture(server.Address);
        var root = new D();
        root.dSkinData.lstSkinNail.Add(10001);

        Assert.Throws<InvalidDataException>(root.LoadAllGSheet);

        // The spreadsheet tables were filled before the failure and keep their new rows: the whole
        // refill does not roll back.
        Assert.Equal([1001], root.dCurrency.currencyDatas.Keys);
        Assert.Equal(["Maple Fox"], root.dLeaderboardData.lstNameFake);
        Assert.Equal([10001], root.dSkinData.lstSkinNail);
    }
}
