using Rivet.Rendering;

namespace Rivet.UI;

/// <summary>Draws a sprite (or, without one, a plain rectangle of <see cref="Graphic.Color"/>). One sprite pixel
/// is one canvas unit at native size.</summary>
public sealed class Image : Graphic
{
    /// <summary>What is drawn; null draws a plain rectangle of the colour.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>A simple image keeps the sprite's shape, centred in its rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the element to the sprite's pixel size; nothing without a sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        RectTransform.SizeDelta = new Vector2(Sprite.Rect.Width, Sprite.Rect.Height);
    }

    internal override void Emit(in UIDrawContext context)
    {
        var color = FinalColor(context, Color);
        var rect = RectTransform.Rect;
        if (Sprite is null)
        {
            EmitQuad(context, context.White, rect, Vector2.Zero, Vector2.One, color);
            return;
        }
        if (Type == ImageType.Sliced && !Sprite.Border.IsEmpty)
        {
            EmitSliced(context, rect, color);
            return;
        }
        if (PreserveAspect) rect = FitAspect(rect, Sprite.Rect.Width / (float)Sprite.Rect.Height);
        var (uvMin, uvMax) = SpriteUv(0f, 0f, Sprite.Rect.Width, Sprite.Rect.Height);
        EmitQuad(context, Sprite.Texture, rect, uvMin, uvMax, color);
    }

    private static RectF FitAspect(in RectF rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new RectF(rect.X + (rect.Width - width) * 0.5f, rect.Y, width, rect.Height);
        }
        var height = rect.Width / aspect;
        return new RectF(rect.X, rect.Y + (rect.Height - height) * 0.5f, rect.Width, height);
    }

    private void EmitSliced(in UIDrawContext context, in RectF rect, Color color)
    {
        var sprite = Sprite!;
        var border = sprite.Border;
        // A rectangle smaller than the borders shrinks them evenly rather than letting them overlap.
        var shrinkX = MathF.Min(1f, rect.Width / MathF.Max(border.Left + border.Right, 1e-5f));
        var shrinkY = MathF.Min(1f, rect.Height / MathF.Max(border.Bottom + border.Top, 1e-5f));
        Span<float> xs = [rect.X, rect.X + border.Left * shrinkX, rect.XMax - border.Right * shrinkX, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + border.Bottom * shrinkY, rect.YMax - border.Top * shrinkY, rect.YMax];
        float w = sprite.Rect.Width, h = sprite.Rect.Height;
        Span<float> us = [0f, border.Left, w - border.Right, w];
        // Sprite pixel rows count down from the top, the rectangle's y counts up.
        Span<float> vs = [h, h - border.Bottom, border.Top, 0f];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = new RectF(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                var (uvMin, uvMax) = SpriteUv(us[column], vs[row + 1], us[column + 1], vs[row]);
                EmitQuad(context, sprite.Texture, cell, uvMin, uvMax, color);
            }
        }
    }

    /// <summary>Texture UVs (top-left, bottom-right) of a region of the sprite given in sprite pixels from its top-left.</summary>
    private (Vector2 TopLeft, Vector2 BottomRight) SpriteUv(float left, float top, float right, float bottom)
    {
        var sprite = Sprite!;
        var texture = sprite.Texture;
        return (
            new Vector2((sprite.Rect.X + left) / texture.Width, (sprite.Rect.Y + top) / texture.Height),
            new Vector2((sprite.Rect.X + right) / texture.Width, (sprite.Rect.Y + bottom) / texture.Height));
    }
}
