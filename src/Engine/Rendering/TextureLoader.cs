using StbImageSharp;

namespace Rivet.Rendering;

/// <summary>Reads pictures into <see cref="Texture"/>s.</summary>
public static class TextureLoader
{
    /// <summary>Decodes a PNG (or any format the decoder knows) into an RGBA texture, top row first.</summary>
    /// <exception cref="InvalidDataException">When the stream holds no picture the decoder can read.</exception>
    public static Texture FromPng(Stream stream, string name)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(name);
        ImageResult image;
        try
        {
            image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"'{name}' is not a picture that can be read: {e.Message}", e);
        }
        return new Texture(name, image.Width, image.Height, image.Data);
    }
}
