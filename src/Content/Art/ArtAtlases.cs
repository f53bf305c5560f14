using System.Globalization;
using Rivet.Assets;

namespace ScrewGame.Content.Art;

/// <summary>The sprite atlases the game looks sprites up in by name, each cut from one folder of pictures.</summary>
internal static class ArtAtlases
{
    /// <summary>Background numbers from here on are not counted: they name board skins ("20002").</summary>
    private const int FirstSkinBackground = 1000;

    private const string BackgroundFolder = "Art/BG";

    /// <summary>Atlas key, folder, pixels per unit. Screw skins and board frames are board pieces; the backgrounds
    /// are screen images.</summary>
    public static readonly IReadOnlyList<(string Key, string Folder, float PixelsPerUnit)> All =
    [
        (MyKeys.Atlas.NailSkin, "Art/NailSkin", ArtFiles.PiecePixelsPerUnit),
        (MyKeys.Atlas.BoardSkin, "Art/BoardSkin", 64f),
        (MyKeys.Atlas.BG, BackgroundFolder, ArtFiles.ScreenPixelsPerUnit),
    ];

    public static void Register(AssetCatalogue catalogue)
    {
        foreach (var (key, folder, pixelsPerUnit) in All)
            catalogue.RegisterFactory(key, () => ArtFiles.Atlas(key, folder, pixelsPerUnit));
    }

    /// <summary>The largest number among the numbered backgrounds ("0" to "3"): the count the level number's
    /// background is brought into.</summary>
    public static int LargestBackground()
    {
        var largest = 0;
        foreach (var path in ContentFiles.List(BackgroundFolder, ".png"))
        {
            if (int.TryParse(Path.GetFileNameWithoutExtension(path), NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number < FirstSkinBackground)
                largest = Math.Max(largest, number);
        }
        return largest;
    }
}
