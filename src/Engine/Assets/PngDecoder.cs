using Rivet.Rendering;
using StbImageSharp;

namespace Rivet.Assets;

/// <summary>Turns PNG files into textures the engine can draw and read.</summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Decodes a PNG (any bit depth and colour type) into RGBA pixels, top row first.</summary>
    /// <exception cref="InvalidDataException">When the stream is not a whole PNG image.</exception>
    public static Texture Decode(string name, Stream png)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(png);
        using var buffer = new MemoryStream();
        png.CopyTo(buffer);
        var bytes = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
        // The decoder also reads JPEG, BMP and others; the catalogue promises PNG, so anything else is a content mistake.
        if (!bytes.StartsWith(Signature)) throw new InvalidDataException($"'{name}' is not a PNG image.");
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes.ToArray(), ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports damaged files with plain exceptions; give them one type and the asset's name.
            throw new InvalidDataException($"'{name}' is a damaged PNG image: {e.Message}", e);
        }
        return new Texture(name, image.Width, image.Height, image.Data);
    }
}
