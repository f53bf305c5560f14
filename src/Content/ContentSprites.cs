using System.Numerics;
using Rivet.Rendering;

namespace ScrewGame.Content;

/// <summary>Small sprites drawn in code for effects and UI.</summary>
internal sealed class ContentSprites
{
    public ContentSprites()
    {
        Square = Sprite.Whole(new Texture("square", 4, 4, Solid(4, 4)), pixelsPerUnit: 4f);
        SoftDot = Sprite.Whole(new Texture("soft-dot", 64, 64, RadialFalloff(64)), pixelsPerUnit: 64f);
    }

    /// <summary>A white unit square.</summary>
    public Sprite Square { get; }

    /// <summary>A white disc one unit across that fades out towards its edge.</summary>
    public Sprite SoftDot { get; }

    private static byte[] Solid(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        Array.Fill(pixels, (byte)255);
        return pixels;
    }

    private static byte[] RadialFalloff(int size)
    {
        var pixels = new byte[size * size * 4];
        var centre = new Vector2((size - 1) / 2f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x, y), centre) / (size / 2f);
                var alpha = Math.Clamp(1f - d, 0f, 1f);
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * alpha * 255f);
            }
        }
        return pixels;
    }
}
