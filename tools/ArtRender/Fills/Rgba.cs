using System.Globalization;
using System.Numerics;

namespace ArtRender.Fills;

/// <summary>Colours as the sources write them ("#rgb", "#rrggbb", "#rrggbbaa") and as the renderer keeps them.</summary>
internal static class Rgba
{
    /// <summary>The premultiplied colour of a hex text.</summary>
    /// <exception cref="FormatException">When the text is not one of the three forms.</exception>
    public static Vector4 Parse(string text)
    {
        var hex = text.StartsWith('#') ? text[1..] : throw new FormatException($"A colour starts with '#': \"{text}\".");
        if (hex.Length == 3) hex = string.Concat(hex.Select(c => new string(c, 2)));
        if (hex.Length == 6) hex += "ff";
        if (hex.Length != 8 || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"\"{text}\" is not a colour (#rgb, #rrggbb or #rrggbbaa).");
        var r = (value >> 24) / 255f;
        var g = ((value >> 16) & 0xFF) / 255f;
        var b = ((value >> 8) & 0xFF) / 255f;
        var a = (value & 0xFF) / 255f;
        return new Vector4(r * a, g * a, b * a, a);
    }
}
