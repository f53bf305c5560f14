/*
 * Turns the JSON text into a filled D in two stages: Parse reads it into FileForm, whose nullable
 * members let gaps through, and FromText then checks each table while copying it into the root. A
 * missing table, a null entry, a repeated id or an unknown effect key throws InvalidDataException,
 * so a caller gets a whole root or none. The effect templates must already be in the catalogue
 * when FromText runs, since it loads them by key.
 */
using System.Text.Json;
using Rivet.Assets;

namespace ScrewGame.Content.Data;

/// <summary>
/// Reads the data root from its file. Effects are named by their catalogue keys and resolved to their
/// templates here; the level and background counts are not written in the file but counted from the
/// content that is registered, so they can never disagree with it.
/// </summary>
internal static partial class GameDataFile
{
    public const string Path = "Data/GameData.json";

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public static Task<D> LoadAsync(AssetCatalogue catalogue, ContentCounts counts) => FromText(ContentFiles.ReadText(Path), catalogue, counts);

    /// <summary>The data root that <paramref name="text"/> holds.</summary>
    /// <exception cref="InvalidDataException">The text is not a whole data file; the message names the file, the table and the entry.</exception>
    public static async Task<D> FromText(string text, AssetCatalogue catalogue, ContentCounts counts)
    {
        var file = Parse(text);
        var root = new D();
        var currencies = Table(file.Currencies, "currencies");
        for (var i = 0; i < currencies.Count; i++)
        {
            var row = currencies[i] ?? throw Damaged("currencies", $"row {i + 1} is null");
            // Only the name is checked here. An absent id or start is read as 0, so two rows
            // without an id end at the duplicate check below, reported as id 0.
            if (row.Name is null) throw Damaged("currencies", $"the row of id {row.Id} has no \"name\"");
            if (!root.dCurrency.currencyDatas.TryAdd(row.Id, new CurrencyData { id = row.Id, start = row.Start, name = row.Name }))
                throw Damaged("currencies", $"the id {row.Id} appears more than once");
        }
        root.dEmoji.effectWin.AddRange(await Templates(catalogue, Names(file.EffectWin, "effectWin")));
        root.dEmoji.effectLose.AddRange(await Templates(catalogue, Names(file.EffectLose, "effectLose")));
        root.dEmoji.effectBoss.AddRange(await Templates(catalogue, Names(file.EffectBoss, "effectBoss")));
        root.dLeaderboardData.lstNameFake.AddRange(Names(file.RivalNames, "rivalNames"));
        root.dLevelData.levelCount = counts.Levels;
        root.dLevelData.levelEventCount = counts.EventLevels;
        root.dLevelData.bgCount = counts.Backgrounds;
        root.dSkinData.lstSkinNail.AddRange(Skins(file.ScrewSkins, "screwSkins"));
        root.dSkinData.lstSkinBoard.AddRange(Skins(file.BoardSkins, "boardSkins"));
        return root;
    }

    private static FileForm Parse(string text)
    {
        try
        {
            // The JSON text "null" deserialises to a null reference without a JsonException, so it
            // needs its own check; the catch below does not wrap that exception.
            return JsonSerializer.Deserialize<FileForm>(text, Options) ?? throw new InvalidDataException($"{Path} holds null instead of the data tables.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{Path} cannot be read: {e.Message}", e);
        }
    }

    private static List<T> Table<T>(List<T>? table, string name) => table ?? throw Damaged(name, "the table is missing or null");

    private static List<string> Names(List<string?>? table, string name)
    {
        var names = Table(table, name);
        for (var i = 0; i < names.Count; i++)
        {
            if (names[i] is null) throw Damaged(name, $"entry {i + 1} is null");
        }
        // The same list is returned, not a copy; the loop has ruled out null entries, which is
        // what the "!" relies on.
        return names!;
    }

    private static IEnumerable<int> Skins(List<int>? table, string name)
    {
        var skins = Table(table, name);
        var seen = new HashSet<int>();
        foreach (var skin in skins)
        {
            if (!seen.Add(skin)) throw Damaged(name, $"the skin {skin} appears more than once");
        }
        // Duplicates are rejected before this returns, while the sort itself runs when AddRange
        // enumerates the result: [3, 1, 2] is stored as 1, 2, 3.
        return skins.Order();
    }

    private static InvalidDataException Damaged(string table, string problem) => new($"{Path}, table \"{table}\": {problem}.");

    private static async Task<List<ObjectTemplate>> Templates(AssetCatalogue catalogue, List<string> keys)
    {
        var templates = new List<ObjectTemplate>();
        foreach (var key in keys)
        {
            // Keys load one after another, so the templates keep the file's order.
            templates.Add(await catalogue.LoadAsync<ObjectTemplate>(key)
                          ?? throw new InvalidDataException($"{Path} names the effect \"{key}\", which the catalogue does not hold."));
        }
        return templates;
    }

    /// <summary>
    /// A null list means the table is absent and is refused, while an empty one is accepted. The
    /// skin lists hold plain ints, so a null among them already fails in Parse.
    /// </summary>
    private sealed record FileForm(
        List<CurrencyRow?>? Currencies,
        List<string?>? EffectWin,
        List<string?>? EffectLose,
        List<string?>? EffectBoss,
        List<string?>? RivalNames,
        List<int>? ScrewSkins,
        List<int>? BoardSkins);

    private sealed record CurrencyRow(int Id, int Start, string? Name);
}
