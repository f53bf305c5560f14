using System.Numerics;
using Rivet.Rendering;

namespace ArtRender.Rendering;

/// <summary>Renders a picture's layers into straight-alpha RGBA pixels, one sample at each pixel's centre.</summary>
internal static class Rasterizer
{
    public static Texture Render(ArtImage image)
    {
        var pixel = 1f / image.PixelsPerUnit;
        var bytes = new byte[image.Width * image.Height * 4];
        var halfWidth = image.Width / 2f;
        var halfHeight = image.Height / 2f;
        // Rows share nothing but the output, so they render side by side; each pixel's sum runs in layer order.
        Parallel.For(0, image.Height, y =>
        {
            var wy = (halfHeight - (y + 0.5f)) * pixel;
            for (var x = 0; x < image.Width; x++)
            {
                var p = new Vector2((x + 0.5f - halfWidth) * pixel, wy);
                var color = Vector4.Zero;
                foreach (var layer in image.Layers)
                {
                    var top = layer.Paint(p, pixel);
                    if (top.W <= 0f) continue;
                    color = top + color * (1f - top.W);
                }
                Store(bytes, (y * image.Width + x) * 4, color);
            }
        });
        return new Texture(image.Name, image.Width, image.Height, bytes);
    }

    private static void Store(byte[] bytes, int at, Vector4 premultiplied)
    {
        var alpha = Math.Clamp(premultiplied.W, 0f, 1f);
        var a = ToByte(alpha);
        if (a == 0) return;
        var rgb = new Vector3(premultiplied.X, premultiplied.Y, premultiplied.Z) / alpha;
        bytes[at] = ToByte(rgb.X);
        bytes[at + 1] = ToByte(rgb.Y);
        bytes[at + 2] = ToByte(rgb.Z);
        bytes[at + 3] = a;
    }

    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
