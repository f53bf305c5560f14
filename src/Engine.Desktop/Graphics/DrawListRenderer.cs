/*
 * Turns one draw list into device calls: passes with a target first, then the passes without one
 * in each screen area, then the read-backs. Render hands each pass to DrawPass, where BeginPass
 * sets the state the rest relies on (_areaBounds, _passPixels, the projections, an empty clip
 * stack), so it must run before any command. Quads gather in _vertices until Flush sends them as
 * one call. Whatever changes the clip or draws another way flushes first, which keeps the list's
 * order on screen. GPU textures and targets come from GpuTextures, which the caller owns.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Rivet.Device;
using Rivet.Rendering;
using NumericsMatrix = System.Numerics.Matrix4x4;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Rivet.Desktop.Graphics;

/// <summary>
/// Replays the engine's draw list on the GPU: each pass into its render target, quads batched by the rule of
/// <see cref="DrawBatching"/>, masks through the stencil, clips as scissor rectangles, text through
/// FontStashSharp; then copies the asked-for render textures back to the CPU. The screen's passes may be
/// drawn into some areas of the screen only (see <see cref="ChangedAreas"/>): each area is cleared and drawn
/// again with every command of those passes, clipped to it, and the rest of the screen keeps what it held.
/// Passes into render textures are drawn whole, before the screen's, as the frame builder orders them.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    /// <summary>
    /// Keeps vertex numbers within a short: 4096 quads have 16384 vertices, so the highest index is
    /// 16383, below the limit of 32767.
    /// </summary>
    private const int MaxQuadsPerCall = 4096;

    private readonly GraphicsDevice _device;
    private readonly GpuTextures _textures;
    private readonly EngineLog _log;
    private readonly StencilStates _stencil = new();
    private readonly BasicEffect _colorEffect;
    private readonly AlphaTestEffect _maskEffect;
    private readonly BasicEffect _textEffect;
    private readonly SpriteBatch _spriteBatch;
    /// <summary>
    /// Shared by quads, text and area clears, so the scissor test is on for all of them. With no
    /// culling, a quad mirrored by the projection or by its corners still shows.
    /// </summary>
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly BasicEffect _clearEffect;
    private readonly VertexPositionColor[] _clearQuad = new VertexPositionColor[4];
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuadsPerCall * 4];
    /// <summary>
    /// Filled once by the constructor and only read after that. A call with n quads uses the first
    /// n * 6 entries, and ClearArea uses the first six.
    /// </summary>
    private readonly short[] _indices = new short[MaxQuadsPerCall * 6];
    /// <summary>
    /// Each entry is already cut to the one beneath it, so the top alone is the clip in force.
    /// </summary>
    private readonly Stack<Rectangle> _clips = new();
    /// <summary>
    /// Font types already logged, so an unsupported font costs one error and not one per text.
    /// </summary>
    private readonly HashSet<Type> _unknownFonts = new();
    private byte[] _readback = [];
    private int _quadCount;
    /// <summary>
    /// Supplies the texture, stencil mode and reference for the whole batch; meaningful only while
    /// _quadCount is above 0.
    /// </summary>
    private DrawQuad _batchFirst;
    private bool _batchFullAlpha;
    /// <summary>
    /// In target pixels, the part of the viewport that the current pass may touch. It is the clip
    /// whenever _clips is empty.
    /// </summary>
    private Rectangle _areaBounds;
    private bool _wholeTarget;
    private PassPixels _passPixels;

    public DrawListRenderer(GraphicsDevice device, GpuTextures textures, EngineLog log)
    {
        _device = device;
        _textures = textures;
        _log = log;
        _colorEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        // The alpha test discards pixels below the cutoff, and a discarded pixel leaves the
        // stencil as it was; that gives a mask its texture's shape. The cast rounds down: a cutoff
        // of 0.5 would become 127.
        _maskEffect = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.GreaterEqual, ReferenceAlpha = (int)(DrawList.MaskAlphaCutoff * 255f) };
        _textEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _spriteBatch = new SpriteBatch(device);
        _clearEffect = new BasicEffect(device) { TextureEnabled = false, VertexColorEnabled = true, LightingEnabled = false };
        for (var q = 0; q < MaxQuadsPerCall; q++)
        {
            // Two triangles share the diagonal from corner 0 to corner 2. For q = 1 the vertices
            // start at 4 and the indices at 6, giving 4, 5, 6 and 4, 6, 7.
            var v = (short)(q * 4);
            var i = q * 6;
            _indices[i] = v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = v;
            _indices[i + 4] = (short)(v + 2);
            _indices[i + 5] = (short)(v + 3);
        }
    }

    /// <summary>Draw calls of the last <see cref="Render"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws every pass: those into render textures whole, those without a target into
    /// <paramref name="screenAreas"/> of <paramref name="screen"/>.</summary>
    public void Render(DrawList list, RenderTarget2D screen, IReadOnlyList<PixelRect> screenAreas)
    {
        DrawCalls = 0;
        for (var p = 0; p < list.Passes.Count; p++)
        {
            var pass = list.Passes[p];
            if (pass.Target is null) continue;
            var target = _textures.Target(pass.Target);
            DrawPass(list, p, target, new PixelRect(0, 0, target.Width, target.Height));
        }
        // Areas are the outer loop, so within an area the passes keep their list order: two areas
        // and three screen passes make six DrawPass calls. With no areas the screen is not touched
        // at all.
        for (var a = 0; a < screenAreas.Count; a++)
        {
            for (var p = 0; p < list.Passes.Count; p++)
            {
                if (list.Passes[p].Target is null) DrawPass(list, p, screen, screenAreas[a]);
            }
        }
        // Unbinds the last target before any read-back, so no source is still bound when its
        // pixels are fetched.
        _device.SetRenderTarget(null);
        var readbacks = list.Readbacks;
        // One wait covers all the read-backs, as nothing is drawn between them. Frames without any
        // skip it, since it stalls the CPU until the GPU is done.
        if (readbacks.Count > 0) GpuFinish.Wait();
        for (var i = 0; i < readbacks.Count; i++) ReadBack(readbacks[i]);
    }

    private void DrawPass(DrawList list, int p, RenderTarget2D target, PixelRect area)
    {
        var commands = list.Commands;
        BeginPass(list.Passes[p], target, area);
        var (start, end) = list.CommandRange(p);
        for (var i = start; i < end; i++)
        {
            var command = commands[i];
            switch (command.Kind)
            {
                // Drawing a part of the target, quads that land wholly outside it are left out.
                case DrawCommandKind.Quad when !_wholeTarget && (!_passPixels.TryBounds(command.Quad, out var bounds) || !Overlaps(bounds, _areaBounds)):
                    // Leaving a quad out does not flush, so the quads before and after it can
                    // still share a batch.
                    break;
                case DrawCommandKind.Quad:
                    AddQuad(command.Quad);
                    break;
                case DrawCommandKind.Text:
                    // Text goes out through SpriteBatch at once, so the quads queued before it
                    // must be sent first or they would cover it.
                    Flush();
                    DrawText(command.Text);
                    break;
                case DrawCommandKind.PushClip:
                    // Flush reads the clip when it draws, not when a quad is added. Changing the
                    // stack first would draw the queued quads with the wrong clip.
                    Flush();
                    PushClip(command.Clip);
                    break;
                case DrawCommandKind.PopClip:
                    Flush();
                    // A pop without a matching push is ignored, where Stack.Pop would throw.
                    if (_clips.Count > 0) _clips.Pop();
                    break;
            }
        }
        // Sends the last batch while this pass's target, projection and clips are still in force.
        Flush();
    }

    /// <summary>
    /// Frees what the constructor and field initialisers made. The device and the GpuTextures were
    /// passed in and stay alive.
    /// </summary>
    public void Dispose()
    {
        _colorEffect.Dispose();
        _maskEffect.Dispose();
        _textEffect.Dispose();
        _clearEffect.Dispose();
        _spriteBatch.Dispose();
        _clipped.Dispose();
        _stencil.Dispose();
    }

    private void BeginPass(in DrawPass pass, RenderTarget2D target, PixelRect area)
    {
        // Setting a target resets the viewport to the target's full size, so the pass's viewport
        // has to be set after it.
        _device.SetRenderTarget(target);
        var viewport = Rectangle.Intersect(new Rectangle(pass.Viewport.X, pass.Viewport.Y, pass.Viewport.Width, pass.Viewport.Height), new Rectangle(0, 0, target.Width, target.Height));
        _device.Viewport = new Viewport(viewport);
        // Everything of the pass is clipped to the area, its clear too.
        _areaBounds = Rectangle.Intersect(viewport, new Rectangle(area.X, area.Y, area.Width, area.Height));
        _wholeTarget = _areaBounds == viewport;
        _passPixels = new PassPixels(pass.ViewProjection, new PixelRect(viewport.X, viewport.Y, viewport.Width, viewport.Height));
        if (_wholeTarget)
        {
            // The stencil is cleared even when the colour is kept, so masks of an earlier pass do
            // not leak into this one. Depth is left alone, as the draws here run with the depth
            // test off.
            var options = ClearOptions.Stencil | (pass.ClearColor is null ? 0 : ClearOptions.Target);
            _device.Clear(options, pass.ClearColor is { } c ? Premultiplied(c) : XnaColor.Transparent, 1f, 0);
        }
        else
        {
            ClearArea(viewport, pass.ClearColor);
        }
        var projection = ToXna(pass.ViewProjection);
        _colorEffect.Projection = projection;
        _maskEffect.Projection = projection;
        _textEffect.Projection = projection;
        _clips.Clear();
        _quadCount = 0;
    }

    /// <summary>
    /// Clears the area of the viewport alone, which the device's clear does not do (it clears the whole
    /// viewport, scissor or not): a quad over it in the clear colour, or drawing no colour where the pass
    /// clears none, that also sets the stencil to 0.
    /// </summary>
    private void ClearArea(Rectangle viewport, Rendering.Color? clearColor)
    {
        var a = _areaBounds;
        // Lets the clear quad be given in target pixels with Y pointing down: the viewport's
        // top-left pixel corner lands at (-1, 1) in clip space.
        _clearEffect.Projection = Matrix.CreateOrthographicOffCenter(viewport.X, viewport.X + viewport.Width, viewport.Y + viewport.Height, viewport.Y, -1f, 1f);
        var color = clearColor is { } c ? Premultiplied(c) : XnaColor.Transparent;
        _clearQuad[0] = new VertexPositionColor(new Vector3(a.Left, a.Bottom, 0f), color);
        _clearQuad[1] = new VertexPositionColor(new Vector3(a.Right, a.Bottom, 0f), color);
        _clearQuad[2] = new VertexPositionColor(new Vector3(a.Right, a.Top, 0f), color);
        _clearQuad[3] = new VertexPositionColor(new Vector3(a.Left, a.Top, 0f), color);
        _device.DepthStencilState = _stencil.Zero;
        // Opaque replaces what is there, so clearing to a half-transparent colour stores that
        // colour and does not blend it over the old pixels.
        _device.BlendState = clearColor is null ? _stencil.NoColor : BlendState.Opaque;
        ApplyClip();
        foreach (var pass in _clearEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _clearQuad, 0, 4, _indices, 0, 2);
        }
        DrawCalls++;
    }

    private void AddQuad(in DrawQuad quad)
    {
        // A full batch goes out before the next quad is stored: the 4097th matching quad sends
        // 4096 and becomes the first of a new batch.
        if (_quadCount > 0 && (!DrawBatching.SameBatch(_batchFirst, quad) || _quadCount == MaxQuadsPerCall)) Flush();
        if (_quadCount == 0)
        {
            _batchFirst = quad;
            _batchFullAlpha = true;
        }
        // A single translucent quad clears the flag, and the whole batch is then blended.
        _batchFullAlpha &= quad.Color.A >= 1f;
        var color = Premultiplied(quad.Color);
        var v = _quadCount * 4;
        var uvTl = quad.UvTopLeft;
        var uvBr = quad.UvBottomRight;
        // The corners go in as bottom left, bottom right, top right, top left, the order the index
        // pattern expects. Bottom corners take the larger V of a normal UV rectangle, because V
        // runs down the texture.
        _vertices[v] = new VertexPositionColorTexture(new Vector3(quad.BottomLeft.X, quad.BottomLeft.Y, 0f), color, new Vector2(uvTl.X, uvBr.Y));
        _vertices[v + 1] = new VertexPositionColorTexture(new Vector3(quad.BottomRight.X, quad.BottomRight.Y, 0f), color, new Vector2(uvBr.X, uvBr.Y));
        _vertices[v + 2] = new VertexPositionColorTexture(new Vector3(quad.TopRight.X, quad.TopRight.Y, 0f), color, new Vector2(uvBr.X, uvTl.Y));
        _vertices[v + 3] = new VertexPositionColorTexture(new Vector3(quad.TopLeft.X, quad.TopLeft.Y, 0f), color, new Vector2(uvTl.X, uvTl.Y));
        _quadCount++;
    }

    /// <summary>
    /// Sends the queued quads in one call with the state of _batchFirst. Calling it with nothing
    /// queued does nothing, so callers need not check.
    /// </summary>
    private void Flush()
    {
        if (_quadCount == 0) return;
        var first = _batchFirst;
        // May upload the texture on the way. For render textures opaque comes back false, so they
        // are drawn with blending.
        var texture = _textures.Get(first.Texture, out var opaque);
        _device.DepthStencilState = _stencil.Get(first.Stencil, first.StencilRef);
        // Opaque pixels blended over anything come out as themselves; without blending the driver need not read
        // what lies under them.
        _device.BlendState = !StencilStates.WritesColor(first.Stencil) ? _stencil.NoColor : opaque && _batchFullAlpha ? BlendState.Opaque : BlendState.AlphaBlend;
        ApplyClip();
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        Effect effect;
        if (StencilStates.WritesColor(first.Stencil))
        {
            _colorEffect.Texture = texture;
            effect = _colorEffect;
        }
        else
        {
            _maskEffect.Texture = texture;
            effect = _maskEffect;
        }
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quadCount * 4, _indices, 0, _quadCount * 2);
        }
        DrawCalls++;
        _quadCount = 0;
    }

    private void DrawText(in DrawText text)
    {
        // Only FontStashSharp fonts can draw here; text with another font is skipped and the frame
        // goes on.
        if (text.Font is not SpriteFontBase font)
        {
            if (_unknownFonts.Add(text.Font.GetType())) _log.Error($"Text drawn with a {text.Font.GetType().Name}, which is no FontStashSharp font; such text is skipped.");
            return;
        }
        ApplyClip();
        // Begin takes its own set of states, so _clipped must be passed for the scissor from
        // ApplyClip to count. _textEffect puts positions through the pass's projection, as for
        // quads.
        _spriteBatch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _clipped, _textEffect);
        font.DrawText(_spriteBatch, text.Text, new Vector2(text.Position.X, text.Position.Y), Premultiplied(text.Color), text.Rotation, Vector2.Zero, new Vector2(text.Scale));
        _spriteBatch.End();
        // Counts one per text command, however many calls SpriteBatch needs for its glyphs.
        DrawCalls++;
    }

    private void PushClip(RectF clip)
    {
        var a = _passPixels.Of(new System.Numerics.Vector2(clip.X, clip.Y));
        var b = _passPixels.Of(new System.Numerics.Vector2(clip.XMax, clip.YMax));
        // Edges round outward so that partly covered pixels stay in: 10.3 to 20.1 becomes 10 to
        // 21. Min and Max are needed because the projection may flip an axis.
        var left = (int)MathF.Floor(MathF.Min(a.X, b.X));
        var top = (int)MathF.Floor(MathF.Min(a.Y, b.Y));
        var right = (int)MathF.Ceiling(MathF.Max(a.X, b.X));
        var bottom = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y));
        var rect = new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        // A nested clip can only shrink the one around it. Where the two do not meet the result is
        // empty, and nothing shows until it is popped.
        rect = Rectangle.Intersect(rect, _clips.Count > 0 ? _clips.Peek() : _areaBounds);
        _clips.Push(rect);
    }

    /// <summary>
    /// Runs before each draw call, since the scissor rectangle on the device does not follow the
    /// stack by itself.
    /// </summary>
    private void ApplyClip()
    {
        _device.RasterizerState = _clipped;
        _device.ScissorRectangle = _clips.Count > 0 ? _clips.Peek() : _areaBounds;
    }

    /// <summary>
    /// Right and bottom edges are exclusive: a rectangle at X 0 with width 10 does not overlap one
    /// that starts at X 10.
    /// </summary>
    private static bool Overlaps(PixelRect a, Rectangle b) => a.X < b.Right && b.X < a.X + a.Width && a.Y < b.Bottom && b.Y < a.Y + a.Height;

    private void ReadBack(TextureReadback readback)
    {
        var target = _textures.Target(readback.Source);
        var destination = readback.Destination;
        var length = destination.Width * destination.Height * 4;
        // The buffer only grows and may be longer than this read-back, so length is passed along
        // instead of the array's own size.
        if (_readback.Length < length) _readback = new byte[length];
        target.GetData(_readback, 0, length);
        var pixels = destination.Pixels ?? new byte[length];
        Unpremultiply(_readback, pixels, length);
        destination.SetPixels(pixels);
    }

    /// <summary>Turns premultiplied GPU pixels back into the plain RGBA that engine textures hold.</summary>
    internal static void Unpremultiply(byte[] source, byte[] destination, int length)
    {
        for (var i = 0; i < length; i += 4)
        {
            var a = source[i + 3];
            destination[i + 3] = a;
            // Alpha 0 would divide by zero and holds no colour to recover, so it becomes black;
            // alpha 255 needs no change.
            if (a is 0 or 255)
            {
                destination[i] = a == 0 ? (byte)0 : source[i];
                destination[i + 1] = a == 0 ? (byte)0 : source[i + 1];
                destination[i + 2] = a == 0 ? (byte)0 : source[i + 2];
                continue;
            }
            // Adding a / 2 rounds to nearest: 64 at alpha 128 gives (16320 + 64) / 128 = 128. Min
            // caps a channel larger than its alpha, which would otherwise wrap round in the byte
            // cast.
            destination[i] = (byte)Math.Min(255, (source[i] * 255 + a / 2) / a);
            destination[i + 1] = (byte)Math.Min(255, (source[i + 1] * 255 + a / 2) / a);
            destination[i + 2] = (byte)Math.Min(255, (source[i + 2] * 255 + a / 2) / a);
        }
    }

    /// <summary>
    /// Clamps before multiplying, so no channel ends above its alpha, as AlphaBlend expects: red 1
    /// at alpha 0.5 is stored as 0.5.
    /// </summary>
    private static XnaColor Premultiplied(Rendering.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>
    /// Both types use row vectors and name their cells alike, so the cells are copied without
    /// transposing.
    /// </summary>
    private static Matrix ToXna(in NumericsMatrix m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);
}
