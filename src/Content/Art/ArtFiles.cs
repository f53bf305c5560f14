using Rivet.Assets;

namespace ScrewGame.Content.Art;

/// <summary>The rendered pictures embedded under "Art/": each decoded into a sprite, pivot at its centre.</summary>
internal static class ArtFiles
{
    /// <summary>The scale of every board piece: one hole pitch is 128 pixels.</summary>
    public const float PiecePixelsPerUnit = 128f;

    /// <summary>The scale of the screen pictures under "Art/UI" and "Art/BG".</summary>
    public const float ScreenPixelsPerUnit = 100f;

    /// <summary>The picture at <paramref name="path"/> ("Art/Level/hole.png"), named by its file name without extension.</summary>
    public static Sprite Sprite(string path, float pixelsPerUnit = PiecePixelsPerUnit)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        using var png = ContentFiles.Open(path);
        return Rivet.Rendering.Sprite.Whole(PngDecoder.Decode(name, png), pixelsPerUnit, name);
    }

    /// <summary>Every picture directly in <paramref name="folder"/> ("Art/NailSkin"), as one atlas under <paramref name="key"/>.</summary>
    public static SpriteAtlas Atlas(string key, string folder, float pixelsPerUnit)
        => new(key, ContentFiles.List(folder, ".png")
            .Where(path => path.LastIndexOf('/') == folder.Length)
            .Order(StringComparer.Ordinal)
            .Select(path => Sprite(path, pixelsPerUnit)));
}
