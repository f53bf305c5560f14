namespace Rivet.Rendering;

/// <summary>
/// A texture as the engine knows it: a size and, when the engine has them, its pixels (RGBA bytes, top row
/// first, as a person reads the image). The desktop host mirrors it on the GPU and uploads it again whenever
/// <see cref="Version"/> moves on; headless runs never need more than this.
/// </summary>
public class Texture
{
    private byte[]? _pixels;

    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels is not null && pixels.Length != width * height * 4)
            throw new ArgumentException($"A {width} x {height} texture needs {width * height * 4} bytes of RGBA, not {pixels.Length}.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, top row first; null when the texture lives on the GPU only (a render texture not read back).</summary>
    public byte[]? Pixels => _pixels;

    /// <summary>Moves on every change of <see cref="Pixels"/>.</summary>
    public int Version { get; private set; }

    public void SetPixels(byte[] pixels)
    {
        if (pixels.Length != Width * Height * 4)
            throw new ArgumentException($"A {Width} x {Height} texture needs {Width * Height * 4} bytes of RGBA, not {pixels.Length}.", nameof(pixels));
        _pixels = pixels;
        Version++;
    }

    /// <summary>The colour of one pixel, (0, 0) being the top-left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        if (_pixels is null) throw new InvalidOperationException($"The texture '{Name}' has no pixels on the CPU side.");
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside {Width} x {Height}.");
        var i = (y * Width + x) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    public override string ToString() => $"{Name} {Width}x{Height}";
}
