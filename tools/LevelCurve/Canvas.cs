using Rivet.Rendering;

namespace LevelCurve;

/// <summary>An RGB raster (0xRRGGBB a pixel) with the few strokes a chart needs: boxes, lines, dots and small
/// text; saved as a PNG by the engine's encoder.</summary>
internal sealed class Canvas
{
    private readonly int[] _pixels;

    public Canvas(int width, int height, int background)
    {
        Width = width;
        Height = height;
        _pixels = Enumerable.Repeat(background, width * height).ToArray();
    }

    public int Width { get; }

    public int Height { get; }

    public void Box(int x, int y, int width, int height, int colour)
    {
        for (var j = Math.Max(0, y); j < Math.Min(Height, y + height); j++)
            for (var i = Math.Max(0, x); i < Math.Min(Width, x + width); i++)
                _pixels[j * Width + i] = colour;
    }

    /// <summary>A line <paramref name="thickness"/> pixels wide, drawn as a row of small boxes along it.</summary>
    public void Line(float x0, float y0, float x1, float y1, int thickness, int colour)
    {
        var steps = (int)MathF.Ceiling(MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0))) + 1;
        for (var s = 0; s <= steps; s++)
        {
            var t = (float)s / steps;
            Box((int)MathF.Round(x0 + (x1 - x0) * t) - thickness / 2, (int)MathF.Round(y0 + (y1 - y0) * t) - thickness / 2, thickness, thickness, colour);
        }
    }

    public void Dot(float x, float y, int radius, int colour)
    {
        for (var j = -radius; j <= radius; j++)
            for (var i = -radius; i <= radius; i++)
                if (i * i + j * j <= radius * radius) Box((int)MathF.Round(x) + i, (int)MathF.Round(y) + j, 1, 1, colour);
    }

    /// <summary>Text in the small pixel font, each font pixel <paramref name="scale"/> pixels square, from its top left.</summary>
    public void Text(int x, int y, string text, int scale, int colour)
    {
        foreach (var ch in text.ToUpperInvariant())
        {
            var rows = PixelFont.Glyph(ch);
            for (var row = 0; row < rows.Length; row++)
                for (var col = 0; col < PixelFont.GlyphWidth; col++)
                    if ((rows[row] >> (PixelFont.GlyphWidth - 1 - col) & 1) != 0) Box(x + col * scale, y + row * scale, scale, scale, colour);
            x += (PixelFont.GlyphWidth + 1) * scale;
        }
    }

    public void Save(string path)
    {
        var rgba = new byte[_pixels.Length * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            rgba[i * 4] = (byte)(_pixels[i] >> 16);
            rgba[i * 4 + 1] = (byte)(_pixels[i] >> 8);
            rgba[i * 4 + 2] = (byte)_pixels[i];
            rgba[i * 4 + 3] = 255;
        }
        using var file = File.Create(path);
        PngEncoder.WriteCompact(new Texture(Path.GetFileNameWithoutExtension(path), Width, Height, rgba), file);
    }

    public static int TextWidth(string text, int scale) => text.Length * (PixelFont.GlyphWidth + 1) * scale - scale;
}
