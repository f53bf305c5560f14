using Rivet.Assets;
using Vesko.G;

namespace ScrewGame.Content.Art;

/// <summary>The sprite atlases the game looks sprites up in by name, each cut from one folder of pictures.</summary>
internal static class ArtAtlases
{
    /// <summary>Atlas key, folder, pixels per unit.</summary>
    public static readonly IReadOnlyList<(string Key, string Folder, float PixelsPerUnit)> All =
    [
        (MyKeys.Atlas.NailSkin, "Art/NailSkin", ArtFiles.PiecePixelsPerUnit),
    ];

    public static void Register(AssetCatalogue catalogue)
    {
        foreach (var (key, folder, pixelsPerUnit) in All)
            catalogue.RegisterFactory(key, () => ArtFiles.Atlas(key, folder, pixelsPerUnit));
    }
}
