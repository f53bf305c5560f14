using ScrewGame.Content.Art;

namespace ScrewGame.Content.Level;

/// <summary>The pictures of the board's pieces, read from the rendered art once each.</summary>
internal sealed class LevelArt
{
    /// <summary>How far a plate's shadow falls from the plate, in world units.</summary>
    public static readonly Vector2 ShadowOffset = new(0.06f, -0.10f);

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>The picture named by <paramref name="row"/>'s key ("Art/Level/lock.png" for "lock").</summary>
    public Sprite Of(BoardPiece row) => Get($"Art/Level/{row.Key}.png");

    public Sprite Hole => Get("Art/Level/hole.png");

    public Sprite Bomb => Get("Art/Level/bomb.png");

    /// <summary>The default screw skin as screwed in, the look a screw has before its skin is loaded.</summary>
    public Sprite Screw => Get("Art/NailSkin/10001_1.png");

    public Sprite MagnetField => Get("Art/Level/magnet_field.png");

    public Sprite HintBadge => Get("Art/Level/hint_badge.png");

    /// <summary>The default board frame, as the template draws it before any board skin is chosen.</summary>
    public Sprite BoardFrame => Get("Art/BoardSkin/20000.png", LevelTemplates.FramePixelsPerUnit);

    public Sprite Plate(PlateShape shape) => Get($"Art/Level/{shape.Name}.png");

    /// <summary>The plate's shadow with its pivot moved, so that drawn at the plate's origin it falls by <see cref="ShadowOffset"/>.</summary>
    public Sprite PlateShadow(PlateShape shape)
    {
        var path = $"Art/Level/{shape.Name}_shadow.png";
        if (_sprites.TryGetValue(path, out var shifted)) return shifted;
        var centred = ArtFiles.Sprite(path);
        var pivot = centred.Pivot - ShadowOffset * centred.PixelsPerUnit / new Vector2(centred.Rect.Width, centred.Rect.Height);
        return _sprites[path] = new Sprite(centred.Name, centred.Texture, centred.Rect, pivot, centred.PixelsPerUnit);
    }

    private Sprite Get(string path, float pixelsPerUnit = ArtFiles.PiecePixelsPerUnit)
    {
        if (!_sprites.TryGetValue(path, out var sprite)) _sprites[path] = sprite = ArtFiles.Sprite(path, pixelsPerUnit);
        return sprite;
    }
}
