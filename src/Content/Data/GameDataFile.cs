using System.Text.Json;
using Rivet.Assets;
using Rivet.Objects;
using Vesko.G;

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

    public static async Task<D> LoadAsync(AssetCatalogue catalogue, ContentCounts counts)
    {
        var file = JsonSerializer.Deserialize<FileForm>(ContentFiles.ReadText(Path), Options)
                   ?? throw new InvalidDataException($"{Path} is empty.");
        var root = new D();
        foreach (var row in file.Currencies) root.dCurrency.currencyDatas.Add(row.Id, new CurrencyData { id = row.Id, start = row.Start, name = row.Name });
        root.dEmoji.effectWin.AddRange(await Templates(catalogue, file.EffectWin));
        root.dEmoji.effectLose.AddRange(await Templates(catalogue, file.EffectLose));
        root.dEmoji.effectBoss.AddRange(await Templates(catalogue, file.EffectBoss));
        root.dLeaderboardData.lstNameFake.AddRange(file.RivalNames);
        root.dLevelData.levelCount = counts.Levels;
        root.dLevelData.levelEventCount = counts.EventLevels;
        root.dLevelData.bgCount = counts.Backgrounds;
        root.dSkinData.lstSkinNail.AddRange(file.ScrewSkins.Order());
        root.dSkinData.lstSkinBoard.AddRange(file.BoardSkins.Order());
        return root;
    }

    private static async Task<List<ObjectTemplate>> Templates(AssetCatalogue catalogue, List<string> keys)
    {
        var templates = new List<ObjectTemplate>();
        foreach (var key in keys)
        {
            templates.Add(await catalogue.LoadAsync<ObjectTemplate>(key)
                          ?? throw new InvalidDataException($"{Path} names the effect \"{key}\", which the catalogue does not hold."));
        }
        return templates;
    }

    private sealed record FileForm(
        List<CurrencyRow> Currencies,
        List<string> EffectWin,
        List<string> EffectLose,
        List<string> EffectBoss,
        List<string> RivalNames,
        List<int> ScrewSkins,
        List<int> BoardSkins);

    private sealed record CurrencyRow(int Id, int Start, string Name);
}
