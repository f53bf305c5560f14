namespace Rivet.Rendering;

/// <summary>Colour channels as the bytes a texture stores.</summary>
internal static class ColorBytes
{
    public static (byte R, byte G, byte B, byte A) ToRgba(Color color) => (Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
