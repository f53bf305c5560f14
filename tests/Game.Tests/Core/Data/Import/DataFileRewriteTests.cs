/*
 * Covers writing a data root back into the text of the data file. The first test sends the real
 * content through a load and a rewrite and expects equal data; the second compares a small file
 * character by character to fix the layout and what is kept.
 */
using System.Text.Json.Nodes;
using ScrewGame.Content;
using ScrewGame.Content.Data;

namespace ScrewGame.Tests.Core.Data.Import;

public class DataFileRewriteTests
{
    [Fact]
    public void Rewriting_the_root_the_content_loads_gives_back_the_data_file()
    {
        using var host = new HeadlessHost();
        GameContent.Register(host.Engine);
        var root = host.Outcome(host.Engine.Assets.LoadAsync<D>(D.Key));
        var text = ContentFiles.ReadText(GameDataFile.Path);

        var rewritten = GameDataFile.Rewrite(text, root!);

        // Comparing parsed trees ignores spacing, so this holds for the data alone. The rewritten
        // text is passed along to be shown on failure.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(text), JsonNode.Parse(rewritten)), rewritten);
    }

    [Fact]
    public void A_rewrite_replaces_the_refilled_parts_in_the_files_layout_and_keeps_the_rest()
    {
        const string file = """
            {
              "currencies": [ { "id": 1, "start": 1, "name": "old" } ],
              "effectWin": [ "Confetti" ],
              "RivalNames": [],
              "screwSkins": [ 10001 ],
              "boardSkins": [],
              "hintPrices": [ { "currency": 1001, "cost": 3 } ]
            }
            """;
        var root = new D();
        root.dCurrency.currencyDatas.Add(1001, new CurrencyData { id = 1001, start = 2, name = "Hint \"small\"" });
        root.dCurrency.currencyDatas.Add(1002, new CurrencyData { id = 1002, start = 0, name = "Añadir" });
        // Seven names are one more than fits on a line of six, so the expected text shows the
        // wrap.
        root.dLeaderboardData.lstNameFake.AddRange(["A", "B", "C", "D", "E", "F", "G"]);
        root.dSkinData.lstSkinNail.AddRange([10001, 10002]);

        var rewritten = GameDataFile.Rewrite(file, root);

        // The old currency 1 is gone because the table is replaced, not merged. The key
        // "RivalNames" keeps the file's own capital, and hintPrices keeps its data but is laid out
        // one row a line. Quotes are escaped while ñ is written as it is. Line endings are
        // normalised because the literal takes those of the source file.
        Assert.Equal("""
            {
              "currencies": [
                { "id": 1001, "start": 2, "name": "Hint \"small\"" },
                { "id": 1002, "start": 0, "name": "Añadir" }
              ],
              "effectWin": [ "Confetti" ],
              "RivalNames": [
                "A", "B", "C", "D", "E", "F",
                "G"
              ],
              "screwSkins": [ 10001, 10002 ],
              "boardSkins": [],
              "hintPrices": [
                { "currency": 1001, "cost": 3 }
              ]
            }

            """.ReplaceLineEndings("\n"), rewritten);
    }

    /// <summary>
    /// The text is valid JSON, so the refusal comes from its top level being an array.
    /// </summary>
    [Fact]
    public void A_file_that_is_not_a_json_object_is_refused()
        => Assert.Throws<InvalidDataException>(() => GameDataFile.Rewrite("[1, 2]", new D()));
}
