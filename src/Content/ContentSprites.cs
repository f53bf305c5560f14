using System.Numerics;
using Rivet.Rendering;
using ScrewGame.Content.Art;

namespace ScrewGame.Content;

/// <summary>Small sprites of the effects and the screens: primitives drawn in code (a square, a soft dot, a
/// nine-sliced rounded square) and the signs rendered by the art tool.</summary>
internal sealed class ContentSprites
{
    public ContentSprites()
    {
        Square = Sprite.Whole(new Texture("square", 4, 4, Solid(4, 4)), pixelsPerUnit: 4f);
        SoftDot = Sprite.Whole(new Texture("soft-dot", 64, 64, RadialFalloff(64)), pixelsPerUnit: 64f);
        const int rounded = 64;
        RoundedRect = new Sprite("rounded-rect", new Texture("rounded-rect", rounded, rounded, RoundedSquare(rounded, 18f)),
            new PixelRect(0, 0, rounded, rounded), new Vector2(0.5f), 100f, new BorderInsets(22, 22, 22, 22));
        // The signs are rendered from their sources in Art/UI/src; the rest are primitives for the code to shape.
        ScrewHead = ArtFiles.Sprite("Art/UI/screw_head.png", 128f);
        Clock = ArtFiles.Sprite("Art/UI/clock.png", 128f);
        PlaySign = ArtFiles.Sprite("Art/UI/play_sign.png", 64f);
        Padlock = ArtFiles.Sprite("Art/UI/padlock.png", 64f);
    }

    /// <summary>A white padlock: a locked level.</summary>
    public Sprite Padlock { get; }

    /// <summary>A white alarm-clock face with its hands at ten to two.</summary>
    public Sprite Clock { get; }

    /// <summary>A white play triangle pointing right: a choice that plays a video.</summary>
    public Sprite PlaySign { get; }

    /// <summary>A white rounded square, nine-sliced so it stretches to any size with round corners.</summary>
    public Sprite RoundedRect { get; }

    /// <summary>A steel screw head with a cross slot, seen from above.</summary>
    public Sprite ScrewHead { get; }

    /// <summary>A white unit square.</summary>
    public Sprite Square { get; }

    /// <summary>A white disc one unit across that fades out towards its edge.</summary>
    public Sprite SoftDot { get; }

    private static byte[] RoundedSquare(int size, float radius)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance outside the square shrunk by the radius: 0 inside, the corner's arc beyond.
                var dx = Math.Max(Math.Max(radius - x - 0.5f, x + 0.5f - (size - radius)), 0f);
                var dy = Math.Max(Math.Max(radius - y - 0.5f, y + 0.5f - (size - radius)), 0f);
                var coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                Put(pixels, size, x, y, 255, 255, 255, coverage);
            }
        }
        return pixels;
    }

    private static void Put(byte[] pixels, int size, int x, int y, byte r, byte g, byte b, float alpha)
    {
        var i = (y * size + x) * 4;
        pixels[i] = r;
        pixels[i + 1] = g;
        pixels[i + 2] = b;
        pixels[i + 3] = (byte)(alpha * 255f);
    }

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
                Put(pixels, size, x, y, 255, 255, 255, alpha * alpha);
            }
        }
        return pixels;
    }
}
