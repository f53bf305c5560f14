using ScrewGame.Content.Art;

namespace ScrewGame.Content;

/// <summary>Small sprites of the effects and the screens, rendered by the art tool from Art/UI/src (primitives.json
/// and signs.json), each at the scale its users expect.</summary>
internal sealed class ContentSprites
{
    private const float RoundedPixelsPerUnit = 100f;

    public ContentSprites()
    {
        Square = ArtFiles.Sprite("Art/UI/square.png", 4f);
        SoftDot = ArtFiles.Sprite("Art/UI/soft_dot.png", 64f);
        var rounded = ArtFiles.Sprite("Art/UI/rounded_rect.png", RoundedPixelsPerUnit);
        RoundedRect = new Sprite(rounded.Name, rounded.Texture, rounded.Rect, rounded.Pivot, RoundedPixelsPerUnit, new BorderInsets(22, 22, 22, 22));
        ScrewHead = ArtFiles.Sprite("Art/UI/screw_head.png", 128f);
        Clock = ArtFiles.Sprite("Art/UI/clock.png", 128f);
        PlaySign = ArtFiles.Sprite("Art/UI/play_sign.png", 64f);
        Padlock = ArtFiles.Sprite("Art/UI/padlock.png", 64f);
    }

    /// <summary>A white padlock: a locked level.</summary>
    public Sprite Padlock { get; }

    /// <summary>A white alarm-clock face with its hands at ten to two.</summary>
    public Sprite Clock { get; }

    /// <summary>A white play triangle pointing right: a choice that plays a video.</summary>
    public Sprite PlaySign { get; }

    /// <summary>A white rounded square, nine-sliced so it stretches to any size with round corners.</summary>
    public Sprite RoundedRect { get; }

    /// <summary>A steel screw head with a cross slot, seen from above.</summary>
    public Sprite ScrewHead { get; }

    /// <summary>A white unit square.</summary>
    public Sprite Square { get; }

    /// <summary>A white disc one unit across that fades out towards its edge.</summary>
    public Sprite SoftDot { get; }
}
