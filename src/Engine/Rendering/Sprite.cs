namespace Rivet.Rendering;

/// <summary>A region of a texture with a pivot and a pixels-per-unit scale: the unit that sprite
/// renderers and UI images draw. Rects are in texture pixels with y down from the top-left corner.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit = 100f, BorderInsets border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        if (rect.X < 0 || rect.Y < 0 || rect.Width <= 0 || rect.Height <= 0 || rect.X + rect.Width > texture.Width || rect.Y + rect.Height > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"{rect} does not fit inside {texture}.");
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>A sprite covering the whole texture, pivot in the centre.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = 100f, string? name = null)
        => new(name ?? texture.Name, texture, new PixelRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public string Name { get; }

    public Texture Texture { get; }

    public PixelRect Rect { get; }

    /// <summary>Pivot as a fraction of the rect, (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels.</summary>
    public BorderInsets Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public override string ToString() => Name;
}

public readonly record struct PixelRect(int X, int Y, int Width, int Height);

public readonly record struct BorderInsets(float Left, float Bottom, float Right, float Top)
{
    public bool IsEmpty => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
