using System.Text.Json.Nodes;

namespace ScrewGame.Content.Data;

internal static partial class GameDataFile
{
    /// <summary>
    /// <paramref name="fileText"/> with the parts the authoring refill owns replaced by <paramref name="root"/>'s:
    /// the currencies, the rival names and the two skin lists. Everything else stays as written: the effects
    /// are kept by their catalogue keys, which the root no longer knows once they are templates, and entries
    /// this reader does not know survive for whoever added them.
    /// </summary>
    /// <exception cref="InvalidDataException"><paramref name="fileText"/> is not a JSON object.</exception>
    public static string Rewrite(string fileText, D root)
    {
        ArgumentNullException.ThrowIfNull(fileText);
        ArgumentNullException.ThrowIfNull(root);
        var file = JsonNode.Parse(fileText, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip }) as JsonObject
                   ?? throw new InvalidDataException($"{Path} does not hold a JSON object.");
        var currencies = new JsonArray();
        foreach (var row in root.dCurrency.currencyDatas.Values)
            currencies.Add(new JsonObject { ["id"] = row.id, ["start"] = row.start, ["name"] = row.name });
        Replace(file, "currencies", currencies);
        Replace(file, "rivalNames", new JsonArray(root.dLeaderboardData.lstNameFake.Select(n => (JsonNode?)n).ToArray()));
        Replace(file, "screwSkins", new JsonArray(root.dSkinData.lstSkinNail.Select(id => (JsonNode?)id).ToArray()));
        Replace(file, "boardSkins", new JsonArray(root.dSkinData.lstSkinBoard.Select(id => (JsonNode?)id).ToArray()));
        return GameDataLayout.Format(file);
    }

    /// <summary>Sets <paramref name="name"/> in place, under the spelling the file already uses (the reader
    /// ignores case), or adds it at the end.</summary>
    private static void Replace(JsonObject file, string name, JsonNode value)
    {
        var key = file.Select(p => p.Key).FirstOrDefault(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase)) ?? name;
        file[key] = value;
    }
}
