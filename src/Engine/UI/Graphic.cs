using Rivet.Rendering;

namespace Rivet.UI;

/// <summary>
/// A UI element that draws: it fills its <see cref="UI.RectTransform"/>, tinted by <see cref="Color"/>, and,
/// with <see cref="RaycastTarget"/>, takes the taps that land on it. Later siblings draw on top.
/// <para>Lifecycle: it adds a <see cref="UI.RectTransform"/> to its object when created, if there is none.</para>
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    private protected Graphic()
    {
    }

    /// <summary>The colour the graphic is tinted with; its alpha is multiplied by the canvas groups above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether taps stop at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>A multiplier over <see cref="Color"/> that a button or toggle sets for its pressed and disabled looks.</summary>
    internal Color Tint { get; set; } = Color.White;

    protected internal override void Awake() => _ = RectTransform;

    internal abstract void Emit(in UIDrawContext context);

    /// <summary>True when a screen point lies on this graphic's rectangle.</summary>
    internal bool Contains(Canvas canvas, Vector2 screen) => RectTransform.Rect.Contains(canvas.ScreenToLocal(screen, Transform));

    private protected Color FinalColor(in UIDrawContext context, Color color)
    {
        var c = color * Tint;
        return c with { A = c.A * context.Alpha };
    }

    /// <summary>Adds a quad covering <paramref name="local"/> (a rectangle of this element's local space).</summary>
    private protected void EmitQuad(in UIDrawContext context, Texture texture, in RectF local, Vector2 uvTopLeft, Vector2 uvBottomRight, Color color)
    {
        if (color.A <= 0f || local.Width <= 0f || local.Height <= 0f) return;
        var m = Transform.LocalToWorld;
        var canvas = context.Canvas;
        var bottomLeft = canvas.WorldToScreen(Vector3.Transform(new Vector3(local.X, local.Y, 0f), m));
        var bottomRight = canvas.WorldToScreen(Vector3.Transform(new Vector3(local.XMax, local.Y, 0f), m));
        var topRight = canvas.WorldToScreen(Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), m));
        var topLeft = canvas.WorldToScreen(Vector3.Transform(new Vector3(local.X, local.YMax, 0f), m));
        context.List.AddQuad(new DrawQuad(texture, bottomLeft, bottomRight, topRight, topLeft, uvTopLeft, uvBottomRight, color));
    }
}
