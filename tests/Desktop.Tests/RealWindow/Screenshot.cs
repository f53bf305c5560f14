using System.Drawing;
using System.Numerics;
using Color = Rivet.Rendering.Color;
using Rivet.Rendering;

namespace Rivet.Desktop.Tests.RealWindow;

/// <summary>A picture of the screen, RGBA rows from the top, and the few questions the test asks of its regions.</summary>
internal sealed record Screenshot(int Width, int Height, byte[] Rgba)
{
    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        var at = (y * Width + x) * 4;
        return (Rgba[at], Rgba[at + 1], Rgba[at + 2]);
    }

    /// <summary>The share of the pixels in <paramref name="region"/> that <paramref name="test"/> holds for.</summary>
    public double Share(Rectangle region, Func<(byte R, byte G, byte B), bool> test)
    {
        var (hits, all) = (0, 0);
        foreach (var (x, y) in Points(region))
        {
            all++;
            if (test(Pixel(x, y))) hits++;
        }
        return all == 0 ? 0 : (double)hits / all;
    }

    /// <summary>The share of the pixels in <paramref name="region"/> that differ clearly from <paramref name="other"/>'s.</summary>
    public double Differs(Screenshot other, Rectangle region)
    {
        var points = Points(region).ToList();
        return points.Count == 0 ? 0 : points.Count(p => Distance(Pixel(p.X, p.Y), other.Pixel(p.X, p.Y)) > 48) / (double)points.Count;
    }

    /// <summary>Whether the pixels around <paramref name="at"/> are <paramref name="colour"/>, as an opaque paint shows it undimmed.</summary>
    public bool Shows(Vector2 at, Color colour)
    {
        var (r, g, b) = ((byte)Math.Round(colour.R * 255), (byte)Math.Round(colour.G * 255), (byte)Math.Round(colour.B * 255));
        return Share(new Rectangle((int)at.X - 2, (int)at.Y - 2, 5, 5), p => Distance(p, (r, g, b)) <= 12) > 0.8;
    }

    /// <summary>How many different colours <paramref name="region"/> holds: a blank window has one or two.</summary>
    public int Colours(Rectangle region) => Points(region).Select(p => Pixel(p.X, p.Y)).Distinct().Count();

    public Rectangle Whole => new(0, 0, Width, Height);

    public void SaveAsPng(string path)
    {
        using var file = File.Create(path);
        PngEncoder.Write(new Texture(Path.GetFileName(path), Width, Height, Rgba), file);
    }

    private IEnumerable<(int X, int Y)> Points(Rectangle region)
    {
        var clipped = Rectangle.Intersect(region, Whole);
        for (var y = clipped.Top; y < clipped.Bottom; y++)
        for (var x = clipped.Left; x < clipped.Right; x++)
            yield return (x, y);
    }

    private static int Distance((byte R, byte G, byte B) a, (byte R, byte G, byte B) b)
        => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
