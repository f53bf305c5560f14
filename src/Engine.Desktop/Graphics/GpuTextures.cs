using Microsoft.Xna.Framework.Graphics;
using Rivet.Rendering;

namespace Rivet.Desktop.Graphics;

/// <summary>
/// The GPU copies of the engine's textures: uploaded on first use and again whenever a texture's version
/// moves on, premultiplied by alpha as the blend states expect. Render textures get render targets with a
/// stencil, kept across frames. A texture without pixels shows as transparent. Copies that no frame has used
/// for <see cref="UnusedFramesBeforeRelease"/> frames are released, so textures the game dropped do not pile
/// up on the GPU.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    public const int UnusedFramesBeforeRelease = 600;

    private readonly GraphicsDevice _device;
    private readonly Dictionary<Rendering.Texture, Entry> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, Entry> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Rendering.Texture> _stale = new();
    private byte[] _scratch = [];
    private long _frame;

    public GpuTextures(GraphicsDevice device) => _device = device;

    public Texture2D Get(Rendering.Texture texture) => Get(texture, out _);

    /// <summary>The GPU copy of <paramref name="texture"/>; <paramref name="opaque"/> tells whether every one of its pixels is.</summary>
    public Texture2D Get(Rendering.Texture texture, out bool opaque)
    {
        opaque = false;
        if (texture is RenderTexture renderTexture) return Target(renderTexture);
        if (_uploaded.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            if (entry.LastUsed != _frame) _uploaded[texture] = entry with { LastUsed = _frame };
            opaque = entry.Opaque;
            return entry.Gpu;
        }
        var gpu = entry.Gpu ?? new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        opaque = Upload(texture, gpu);
        _uploaded[texture] = new Entry(gpu, texture.Version, _frame, opaque);
        return gpu;
    }

    public RenderTarget2D Target(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var entry))
        {
            if (entry.LastUsed != _frame) _targets[texture] = entry with { LastUsed = _frame };
            return (RenderTarget2D)entry.Gpu;
        }
        var target = new RenderTarget2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        _targets[texture] = new Entry(target, 0, _frame, Opaque: false);
        return target;
    }

    /// <summary>Moves to the next frame, now and then releasing the copies left unused.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % UnusedFramesBeforeRelease != 0) return;
        ReleaseStale(_uploaded);
        ReleaseStale(_targets);
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values) entry.Gpu.Dispose();
        foreach (var entry in _targets.Values) entry.Gpu.Dispose();
        _uploaded.Clear();
        _targets.Clear();
    }

    private void ReleaseStale<TKey>(Dictionary<TKey, Entry> entries) where TKey : Rendering.Texture
    {
        _stale.Clear();
        foreach (var (texture, entry) in entries)
        {
            if (_frame - entry.LastUsed >= UnusedFramesBeforeRelease) _stale.Add(texture);
        }
        foreach (var texture in _stale)
        {
            entries.Remove((TKey)texture, out var entry);
            entry.Gpu.Dispose();
        }
    }

    /// <summary>Uploads <paramref name="texture"/>'s pixels premultiplied; true when every pixel is opaque.</summary>
    private bool Upload(Rendering.Texture texture, Texture2D gpu)
    {
        var length = texture.Width * texture.Height * 4;
        if (_scratch.Length < length) _scratch = new byte[length];
        var opaque = texture.Pixels is not null;
        if (texture.Pixels is { } pixels)
        {
            for (var i = 0; i < length; i += 4)
            {
                var a = pixels[i + 3];
                opaque &= a == 255;
                _scratch[i] = (byte)((pixels[i] * a + 127) / 255);
                _scratch[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
                _scratch[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
                _scratch[i + 3] = a;
            }
        }
        else
        {
            Array.Clear(_scratch, 0, length);
        }
        gpu.SetData(_scratch, 0, length);
        return opaque;
    }

    private readonly record struct Entry(Texture2D Gpu, int Version, long LastUsed, bool Opaque);
}
