using Rivet.Rendering;

namespace ScrewGame.Tests.Art;

/// <summary>
/// How far apart two colours look: the distance in CIE L*a*b* (CIE76 delta E), which weighs lightness and hue as
/// the eye does, roughly; 2 is a just-noticeable difference, and colours under about 20 apart blend at a glance.
/// A picture drawn over a surface is judged pixel by pixel over its solid part, so an outline counts where it
/// stands out, and a faint picture blends with what shows through it.
/// </summary>
internal static class ColourDifference
{
    public static float DeltaE(Color a, Color b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return MathF.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    /// <summary>The difference from <paramref name="surface"/> that the share <paramref name="quantile"/> of the solid
    /// pixels (half opaque or more) of <paramref name="picture"/>, tinted by <paramref name="tint"/> and blended over
    /// it, fall below: with 0.25, three quarters of the picture stand at least that far apart.</summary>
    public static float Quantile(Texture picture, Color tint, Color surface, float quantile)
    {
        var differences = new List<float>();
        // A big picture (a long plate) is judged on an even grid of about a hundred pixels across.
        var step = Math.Max(1, Math.Max(picture.Width, picture.Height) / 100);
        for (var y = 0; y < picture.Height; y += step)
        {
            for (var x = 0; x < picture.Width; x += step)
            {
                var pixel = picture.GetPixel(x, y) * tint;
                if (pixel.A >= 0.5f) differences.Add(DeltaE(Color.Lerp(surface, pixel with { A = 1f }, pixel.A), surface));
            }
        }
        if (differences.Count == 0) return 0f;
        differences.Sort();
        return differences[(int)(quantile * (differences.Count - 1))];
    }

    /// <summary>The mean colour of the solid pixels of <paramref name="picture"/> inside the centred share
    /// <paramref name="share"/> of its width and height, tinted by <paramref name="tint"/>.</summary>
    public static Color Mean(Texture picture, Color tint, float share = 1f)
    {
        var (x0, y0) = ((int)(picture.Width * (1f - share) / 2f), (int)(picture.Height * (1f - share) / 2f));
        float r = 0f, g = 0f, b = 0f;
        var count = 0;
        for (var y = y0; y < picture.Height - y0; y++)
        {
            for (var x = x0; x < picture.Width - x0; x++)
            {
                var pixel = picture.GetPixel(x, y) * tint;
                if (pixel.A < 0.5f) continue;
                (r, g, b) = (r + pixel.R, g + pixel.G, b + pixel.B);
                count++;
            }
        }
        return count == 0 ? Color.Clear : new Color(r / count, g / count, b / count);
    }

    private static (float L, float A, float B) Lab(Color c)
    {
        var (r, g, b) = (Linear(c.R), Linear(c.G), Linear(c.B));
        var x = F((0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f);
        var y = F(0.2126f * r + 0.7152f * g + 0.0722f * b);
        var z = F((0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f);
        return (116f * y - 16f, 500f * (x - y), 200f * (y - z));

        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
    }
}
