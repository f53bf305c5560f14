/*
 * Turns a captured draw list once into plain sprite records, then replays them as often as asked.
 * The constructor calls Capture, which maps each pass's quads and texts to pixels through
 * PassPixels and stores them in one flat list, with each pass holding its range. Draw only walks
 * those lists, so the conversion work stays out of the replayed frame. Passes without a target of
 * their own draw into the shared screen target, which Draw finally copies to the window and
 * presents.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Rivet.Desktop.Graphics;
using Rivet.Rendering;
using NumericsVector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Rivet.Desktop.Benchmarks;

/// <summary>
/// The peer a frame of the engine is measured against: the sprites and texts of one captured draw list,
/// drawn in the same order with the same textures by a bare <see cref="SpriteBatch"/>, one batch a pass, into
/// a screen-sized render target shown letterboxed in the window and presented, as the desktop host does.
/// Quads that only write the stencil are left out: a bare batch has no masks.
/// </summary>
internal sealed class BareSpriteBatchFrame : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly GpuTextures _textures;
    private readonly SpriteBatch _batch;
    private readonly SpriteBatch _present;
    private readonly RenderTarget2D _screen;
    private readonly Rectangle _screenInWindow;
    private readonly List<PeerPass> _passes = new();
    private readonly List<PeerSprite> _sprites = new();

    public BareSpriteBatchFrame(GraphicsDevice device, DrawList frame, int screenWidth, int screenHeight)
    {
        _device = device;
        _textures = new GpuTextures(device);
        _batch = new SpriteBatch(device);
        _present = new SpriteBatch(device);
        // PreserveContents keeps the pixels when the target is bound again, so several passes can
        // build up one screen.
        _screen = new RenderTarget2D(device, screenWidth, screenHeight, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        var window = device.PresentationParameters;
        var fit = Letterbox.Fit(window.BackBufferWidth, window.BackBufferHeight);
        _screenInWindow = new Rectangle(fit.X, fit.Y, fit.Width, fit.Height);
        // Comes last because Capture reads the screen target's bounds and fetches textures.
        Capture(frame);
    }

    /// <summary>Sprites and texts drawn each frame.</summary>
    public int SpriteCount => _sprites.Count;

    public void Draw()
    {
        for (var p = 0; p < _passes.Count; p++)
        {
            var pass = _passes[p];
            _device.SetRenderTarget(pass.Target ?? _screen);
            // Must follow SetRenderTarget, which resets the viewport to the whole target.
            _device.Viewport = new Viewport(pass.Viewport);
            if (pass.ClearColor is { } clear) _device.Clear(clear);
            // One Begin and End per pass; Deferred keeps the sprites in list order, which decides
            // what covers what.
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            for (var i = pass.FirstSprite; i < pass.EndSprite; i++)
            {
                var s = _sprites[i];
                if (s.Font is { } font) font.DrawText(_batch, s.Text, s.Position, s.Color, s.Rotation, Vector2.Zero, s.Scale);
                else _batch.Draw(s.Texture, s.Position, s.Source, s.Color, s.Rotation, Vector2.Zero, s.Scale, s.Effects, 0f);
            }
            _batch.End();
        }
        _device.SetRenderTarget(null);
        _device.Viewport = new Viewport(0, 0, _device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight);
        // Black remains visible as the bars around the letterboxed screen.
        _device.Clear(XnaColor.Black);
        _present.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _present.Draw(_screen, _screenInWindow, XnaColor.White);
        _present.End();
        _device.Present();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _present.Dispose();
        _screen.Dispose();
        _textures.Dispose();
    }

    /// <summary>
    /// Appends the passes in frame order. Sprite ranges are half-open: if the first pass yields 3
    /// sprites and the second 2, they get 0 to 3 and 3 to 5. A pass that yields none is still kept,
    /// because its clear has to happen.
    /// </summary>
    private void Capture(DrawList frame)
    {
        var commands = frame.Commands;
        for (var p = 0; p < frame.Passes.Count; p++)
        {
            var pass = frame.Passes[p];
            var target = pass.Target is null ? null : _textures.Target(pass.Target);
            var bounds = target is null ? _screen.Bounds : target.Bounds;
            // Clipped to the target, since the viewport may not reach outside it; PassPixels then
            // scales by the clipped size.
            var viewport = Rectangle.Intersect(new Rectangle(pass.Viewport.X, pass.Viewport.Y, pass.Viewport.Width, pass.Viewport.Height), bounds);
            var toPixels = new PassPixels(pass.ViewProjection, viewport);
            var first = _sprites.Count;
            var (start, end) = frame.CommandRange(p);
            for (var i = start; i < end; i++)
            {
                var command = commands[i];
                // Texts whose font is not a FontStashSharp font are skipped, as are quads that
                // write no colour.
                if (command.Kind == DrawCommandKind.Quad && WritesColor(command.Quad.Stencil)) _sprites.Add(Sprite(command.Quad, toPixels));
                else if (command.Kind == DrawCommandKind.Text && command.Text.Font is SpriteFontBase font) _sprites.Add(Text(command.Text, font, toPixels));
            }
            _passes.Add(new PeerPass(target, viewport, pass.ClearColor is { } c ? Premultiplied(c) : null, first, _sprites.Count));
        }
    }

    /// <summary>
    /// Rebuilds position, rotation and scale from three projected corners, because SpriteBatch
    /// takes no free corner points. The top edge gives the angle, and the lengths of the top and
    /// left edges give the scale.
    /// </summary>
    private PeerSprite Sprite(in DrawQuad quad, PassPixels toPixels)
    {
        var texture = _textures.Get(quad.Texture);
        var topLeft = toPixels.Of(quad.TopLeft);
        var across = toPixels.Of(quad.TopRight) - topLeft;
        var down = toPixels.Of(quad.BottomLeft) - topLeft;
        var uvTl = quad.UvTopLeft;
        var uvBr = quad.UvBottomRight;
        // Reversed texture coordinates become a flip, as the source rectangle needs a positive
        // size. On a texture 64 wide, U from 0.75 to 0.25 gives left 16, width 32 and a horizontal
        // flip.
        var effects = (uvBr.X < uvTl.X ? SpriteEffects.FlipHorizontally : 0) | (uvBr.Y < uvTl.Y ? SpriteEffects.FlipVertically : 0);
        var left = MathF.Min(uvTl.X, uvBr.X) * texture.Width;
        var top = MathF.Min(uvTl.Y, uvBr.Y) * texture.Height;
        // At least one texel, so that the scale below never divides by zero when both coordinates
        // are equal.
        var width = MathF.Max(1f, MathF.Abs(uvBr.X - uvTl.X) * texture.Width);
        var height = MathF.Max(1f, MathF.Abs(uvBr.Y - uvTl.Y) * texture.Height);
        var source = new Rectangle((int)MathF.Round(left), (int)MathF.Round(top), (int)MathF.Round(width), (int)MathF.Round(height));
        var rotation = MathF.Atan2(across.Y, across.X);
        // Pixels per texel: a top edge 48 pixels long over a source 32 wide gives 1.5.
        var scale = new Vector2(across.Length() / source.Width, down.Length() / source.Height);
        return new PeerSprite(texture, null, "", new Vector2(topLeft.X, topLeft.Y), source, Premultiplied(quad.Color), rotation, scale, effects);
    }

    private static PeerSprite Text(in DrawText text, SpriteFontBase font, PassPixels toPixels)
    {
        var position = toPixels.Of(text.Position);
        // The length in pixels of one world unit along X, which turns the text's scale into a
        // pixel scale for both axes.
        var unit = (toPixels.Of(text.Position + NumericsVector2.UnitX) - position).Length();
        return new PeerSprite(null!, font, text.Text, new Vector2(position.X, position.Y), default, Premultiplied(text.Color), text.Rotation, new Vector2(text.Scale * unit), SpriteEffects.None);
    }

    private static bool WritesColor(StencilMode mode) => StencilStates.WritesColor(mode);

    /// <summary>
    /// BlendState.AlphaBlend expects colour already multiplied by alpha: (1, 0.5, 0, 0.5) becomes
    /// (0.5, 0.25, 0, 0.5). Channels are clamped to 0 to 1 first.
    /// </summary>
    private static XnaColor Premultiplied(Rendering.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    private readonly record struct PassPixels(System.Numerics.Matrix4x4 ViewProjection, Rectangle Viewport)
    {
        public NumericsVector2 Of(NumericsVector2 point)
        {
            // Clip space runs from -1 to 1 with Y up, pixels from the top left with Y down: in an
            // 800 by 600 viewport, clip (0, 0.5) lands on (400, 150). The result is relative to
            // the viewport's corner, as SpriteBatch expects, so the viewport's X and Y are not
            // added. There is no division by W, so the projection has to be affine.
            var clip = NumericsVector2.Transform(point, ViewProjection);
            return new NumericsVector2((clip.X + 1f) * 0.5f * Viewport.Width, (1f - clip.Y) * 0.5f * Viewport.Height);
        }
    }

    /// <summary>
    /// A null Target stands for the shared screen target, a null ClearColor for no clear; EndSprite
    /// is exclusive.
    /// </summary>
    private readonly record struct PeerPass(RenderTarget2D? Target, Rectangle Viewport, XnaColor? ClearColor, int FirstSprite, int EndSprite);

    /// <summary>
    /// Font decides how Draw treats the record: when set, Texture is null and Source unused; when
    /// null, Text is empty.
    /// </summary>
    private readonly record struct PeerSprite(Texture2D Texture, SpriteFontBase? Font, string Text, Vector2 Position, Rectangle Source, XnaColor Color, float Rotation, Vector2 Scale, SpriteEffects Effects);
}
