using System.Numerics;
using Rivet.Rendering;
using StbImageSharp;

namespace Rivet.Desktop.Tests;

/// <summary>A screenshot as plain RGBA bytes, top row first.</summary>
public sealed record ScreenshotPixels(int Width, int Height, byte[] Rgba)
{
    /// <summary>The pixel at screen pixels (top-left origin).</summary>
    public Color At(float x, float y)
    {
        var i = ((int)y * Width + (int)x) * 4;
        return Color.FromBytes(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    public Color At(Vector2 screen) => At(screen.X, screen.Y);

    /// <summary>A screenshot saved as a PNG.</summary>
    public static ScreenshotPixels Read(string path)
    {
        using var file = File.OpenRead(path);
        var image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        return new ScreenshotPixels(image.Width, image.Height, image.Data);
    }
}
