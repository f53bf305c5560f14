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
        const int rounded = 64;
        RoundedRect = new Sprite("rounded-rect", new Texture("rounded-rect", rounded, rounded, RoundedSquare(rounded, 18f)),
            new PixelRect(0, 0, rounded, rounded), new Vector2(0.5f), 100f, new BorderInsets(22, 22, 22, 22));
        ScrewHead = Sprite.Whole(new Texture("screw-head", 128, 128, Screw(128)), pixelsPerUnit: 128f);
        Clock = Sprite.Whole(new Texture("clock", 128, 128, ClockFace(128)), pixelsPerUnit: 128f);
        PlaySign = Sprite.Whole(new Texture("play-sign", 64, 64, Triangle(64)), pixelsPerUnit: 64f);
        Padlock = Sprite.Whole(new Texture("padlock", 64, 64, PadlockShape(64)), pixelsPerUnit: 64f);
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

    private static byte[] Screw(int size)
    {
        var pixels = new byte[size * size * 4];
        var centre = (size - 1) / 2f;
        var radius = size / 2f - 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x - centre;
                var dy = y - centre;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var coverage = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                if (coverage <= 0f) continue;
                // Lit from the top-left: brighter there, a darker rim, and a cross slot cut into the middle.
                var shade = 0.78f + 0.22f * (-(dx + dy) / (2f * radius));
                if (d > radius - size * 0.08f) shade *= 0.72f;
                var slotHalf = size * 0.055f;
                var slotLength = radius * 0.62f;
                var inSlot = (MathF.Abs(dx) < slotHalf && MathF.Abs(dy) < slotLength) || (MathF.Abs(dy) < slotHalf && MathF.Abs(dx) < slotLength);
                if (inSlot) shade *= 0.38f;
                var v = (byte)Math.Clamp(shade * 235f, 0f, 255f);
                Put(pixels, size, x, y, v, v, (byte)Math.Min(255, v + 10), coverage);
            }
        }
        return pixels;
    }

    private static byte[] ClockFace(int size)
    {
        var pixels = new byte[size * size * 4];
        var c = (size - 1) / 2f;
        var outer = size / 2f - 4f;
        var rim = outer - size * 0.09f;
        // Hands as segments from the centre: the long one to twelve-ish, the short one to ten.
        var hands = new[] { (Angle: MathF.PI * 0.42f, Length: rim * 0.82f), (Angle: MathF.PI * 0.85f, Length: rim * 0.55f) };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x - c;
                var dy = c - y;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var coverage = Math.Clamp(outer - d + 0.5f, 0f, 1f);
                if (coverage <= 0f) continue;
                var onRim = d > rim;
                var onHand = false;
                foreach (var (angle, length) in hands)
                {
                    var ux = MathF.Cos(angle);
                    var uy = MathF.Sin(angle);
                    var along = dx * ux + dy * uy;
                    var across = MathF.Abs(-dx * uy + dy * ux);
                    if (along > -4f && along < length && across < size * 0.04f) onHand = true;
                }
                var ink = onRim || onHand || d < size * 0.06f;
                if (ink) Put(pixels, size, x, y, 0xE8, 0x4A, 0x4A, coverage);
                else Put(pixels, size, x, y, 255, 255, 255, coverage);
            }
        }
        return pixels;
    }

    private static byte[] PadlockShape(int size)
    {
        var pixels = new byte[size * size * 4];
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Image rows run top down: the shackle is a ring over the upper half, the body a block below.
                var inBody = y >= size * 0.45f && y < size * 0.95f && x >= size * 0.15f && x < size * 0.85f;
                var dx = x - c;
                var dy = y - size * 0.45f;
                var ring = MathF.Sqrt(dx * dx + dy * dy);
                var inShackle = dy < 0f && ring > size * 0.18f && ring < size * 0.3f;
                var keyhole = MathF.Abs(dx) < size * 0.05f && y > size * 0.6f && y < size * 0.8f;
                if ((inBody && !keyhole) || inShackle) Put(pixels, size, x, y, 255, 255, 255, 1f);
            }
        }
        return pixels;
    }

    private static byte[] Triangle(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Points at the right edge; the slanted sides close in on the middle row.
                var half = (size - 1) / 2f;
                var reach = (size - 1 - x) / (float)(size - 1) * half;
                var coverage = Math.Clamp(reach - MathF.Abs(y - half) + 0.5f, 0f, 1f);
                if (x < size * 0.12f) coverage = 0f;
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
