namespace Rivet.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="Color"/>; no sprite draws nothing.</summary>
public sealed class SpriteRenderer : Renderer, Tweens.IFadeable
{
    public Sprite? Sprite { get; set; }

    /// <summary>The tint, alpha included; white leaves the sprite as it is.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The tint's alpha on its own, so a fade can move it without touching the colour.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>How the sprite masks whose range covers this renderer act on it.</summary>
    public SpriteMaskInteraction MaskInteraction { get; set; }

    internal override SpriteMaskInteraction MaskMode => MaskInteraction;

    /// <summary>True when <paramref name="worldPoint"/> lies on the sprite's rect.</summary>
    public bool ContainsPoint(Vector2 worldPoint)
        => Sprite is { } sprite && SpriteGeometry.Contains(sprite, Transform.LocalToWorld, FlipX, FlipY, worldPoint);

    internal override bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        if (Sprite is not { } sprite)
        {
            min = max = default;
            return false;
        }
        var quad = SpriteGeometry.Quad(sprite, Transform.LocalToWorld, FlipX, FlipY, Color, StencilMode.None, 0);
        SpriteGeometry.Bounds(quad, out min, out max);
        return true;
    }

    internal override void AddQuads(DrawList list, StencilMode stencil, byte stencilRef)
    {
        if (Sprite is not { } sprite || Color.A <= 0f) return;
        list.AddQuad(SpriteGeometry.Quad(sprite, Transform.LocalToWorld, FlipX, FlipY, Color, stencil, stencilRef));
    }
}
