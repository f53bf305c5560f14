using Rivet.Rendering;

namespace Rivet.UI;

/// <summary>Draws any texture, a render texture included, over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0 to 1 with y down from the texture's top row.</summary>
    public RectF UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override void Emit(in UIDrawContext context)
    {
        if (Texture is null) return;
        var uv = UvRect;
        EmitQuad(context, Texture, RectTransform.Rect, new Vector2(uv.X, uv.Y), new Vector2(uv.XMax, uv.YMax), FinalColor(context, Color));
    }
}
