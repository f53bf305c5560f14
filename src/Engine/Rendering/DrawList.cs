namespace Rivet.Rendering;

/// <summary>
/// What one frame draws, in order: passes (a target and a view), each followed by its commands. The engine
/// fills it headless (world cameras, then canvases); the desktop host only replays it on the GPU. Positions
/// are in the pass's own space, which its <see cref="DrawPass.ViewProjection"/> maps to clip space.
/// Every pass starts with an empty stencil. After the passes, the host copies the pixels of each render
/// texture in <see cref="Readbacks"/> into its destination texture.
/// Filling it again after <see cref="Clear"/> allocates nothing once the lists have grown.
/// </summary>
public sealed class DrawList
{
    /// <summary>Mask pixels with an alpha below this do not mark the stencil.</summary>
    public const float MaskAlphaCutoff = 0.2f;

    private readonly List<DrawPass> _passes = new();
    private readonly List<DrawCommand> _commands = new();
    private readonly List<TextureReadback> _readbacks = new();

    public IReadOnlyList<DrawPass> Passes => _passes;

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>Render textures to copy to the CPU once this frame is drawn.</summary>
    public IReadOnlyList<TextureReadback> Readbacks => _readbacks;

    public void Clear()
    {
        _passes.Clear();
        _commands.Clear();
        _readbacks.Clear();
    }

    public void AddReadback(in TextureReadback readback) => _readbacks.Add(readback);

    /// <summary>Starts a pass; its commands are those added until the next pass starts.</summary>
    public void BeginPass(RenderTexture? target, Matrix4x4 viewProjection, Color? clearColor, PixelRect viewport)
        => _passes.Add(new DrawPass(target, viewProjection, clearColor, viewport, _commands.Count));

    public void AddQuad(in DrawQuad quad) => _commands.Add(new DrawCommand(DrawCommandKind.Quad, quad, default, default));

    public void AddText(in DrawText text) => _commands.Add(new DrawCommand(DrawCommandKind.Text, default, text, default));

    /// <summary>Clips what follows to a rectangle of the pass's space until <see cref="PopClip"/>.</summary>
    public void PushClip(RectF clip) => _commands.Add(new DrawCommand(DrawCommandKind.PushClip, default, default, clip));

    public void PopClip() => _commands.Add(new DrawCommand(DrawCommandKind.PopClip, default, default, default));

    /// <summary>The commands of pass <paramref name="index"/> as a range of <see cref="Commands"/>.</summary>
    public (int Start, int End) CommandRange(int index)
    {
        var start = _passes[index].FirstCommand;
        var end = index + 1 < _passes.Count ? _passes[index + 1].FirstCommand : _commands.Count;
        return (start, end);
    }
}

public readonly record struct DrawPass(RenderTexture? Target, Matrix4x4 ViewProjection, Color? ClearColor, PixelRect Viewport, int FirstCommand);

public enum DrawCommandKind : byte
{
    Quad,
    Text,
    PushClip,
    PopClip,
}

public readonly record struct DrawCommand(DrawCommandKind Kind, DrawQuad Quad, DrawText Text, RectF Clip);

/// <summary>How a quad takes part in sprite masking through the stencil buffer.</summary>
public enum StencilMode : byte
{
    /// <summary>Drawn everywhere.</summary>
    None,

    /// <summary>Draws no colour; marks its pixels (alpha at least <see cref="DrawList.MaskAlphaCutoff"/>) in the
    /// stencil with <see cref="DrawQuad.StencilRef"/>.</summary>
    WriteMask,

    /// <summary>Removes its pixels' mark from the stencil again.</summary>
    ClearMask,

    /// <summary>Drawn only where the stencil does not hold <see cref="DrawQuad.StencilRef"/>.</summary>
    OutsideMask,

    /// <summary>Drawn only where the stencil holds <see cref="DrawQuad.StencilRef"/>.</summary>
    InsideMask,
}

/// <summary>A textured quad. Corners go bottom-left, bottom-right, top-right, top-left; UVs are 0 to 1 with
/// v down from the texture's top row.</summary>
public readonly record struct DrawQuad(
    Texture Texture,
    Vector2 BottomLeft,
    Vector2 BottomRight,
    Vector2 TopRight,
    Vector2 TopLeft,
    Vector2 UvTopLeft,
    Vector2 UvBottomRight,
    Color Color,
    StencilMode Stencil = StencilMode.None,
    byte StencilRef = 0);

/// <summary>A run of text in one colour. <see cref="Font"/> is the font object of the UI's font cache, which
/// the desktop host knows how to draw; <see cref="Position"/> is the run's top-left corner.</summary>
public readonly record struct DrawText(object Font, string Text, Vector2 Position, Color Color, float Scale = 1f, float Rotation = 0f);

/// <summary>A rectangle with float coordinates.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;
}
