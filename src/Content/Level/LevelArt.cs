using ScrewGame.Content.Art;

namespace ScrewGame.Content.Level;

/// <summary>The pictures of the board's pieces, read from the rendered art once each.</summary>
internal sealed class LevelArt
{
    /// <summary>How far a plate's shadow falls from the plate, in world units.</summary>
    public static readonly Vector2 ShadowOffset = new(0.06f, -0.10f);

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public Sprite Hole => Get("Art/Level/hole.png");

    public Sprite CutOut => Get("Art/Level/slot_mask.png");

    public Sprite Bomb => Get("Art/Level/bomb.png");

    /// <summary>The default screw skin as screwed in, the look a screw has before its skin is loaded.</summary>
    public Sprite Screw => Get("Art/NailSkin/10001_1.png");

    public Sprite Lock => Get("Art/Level/lock.png");

    public Sprite Key => Get("Art/Level/key.png");

    public Sprite AdCover => Get("Art/Level/ad.png");

    public Sprite Magnet => Get("Art/Level/magnet.png");

    public Sprite MagnetField => Get("Art/Level/magnet_field.png");

    public Sprite TutorialHand => Get("Art/Level/tut_hand.png");

    public Sprite TutorialRing => Get("Art/Level/tut_ring.png");

    public Sprite HintBadge => Get("Art/Level/hint_badge.png");

    /// <summary>The default board frame, as the template draws it before any board skin is chosen.</summary>
    public Sprite BoardFrame => Get("Art/BoardSkin/20000.png", BoardFrameTemplate.PixelsPerUnit);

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
