/*
 * Holds a colour as four floats and converts it to and from bytes and hex text. Neither
 * construction nor multiplication clamps, so channels can leave 0 to 1; ToHex clamps them when it
 * writes.
 */
using System.Globalization;

namespace Rivet.Rendering;

/// <summary>A colour with float channels from 0 to 1, alpha included.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t)
    {
        // A t outside 0 to 1 gives the nearer end colour instead of running past it.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (the '#' optional).</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        // Failed parsing leaves every channel at 0, alpha included, because default bypasses the
        // constructor's alpha of 1.
        color = default;
        if (string.IsNullOrEmpty(text)) return false;
        var hex = text[0] == '#' ? text.AsSpan(1) : text.AsSpan();
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value)) return false;
        // Six digits carry no alpha, so they move up one byte and get an opaque one: "#FF8000"
        // reads as 0x00FF8000 and becomes 0xFF8000FF, giving bytes 255, 128, 0, 255.
        if (hex.Length == 6) value = (value << 8) | 0xFF;
        color = FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>"RRGGBB" or, with <paramref name="withAlpha"/>, "RRGGBBAA", upper case, no '#'.</summary>
    public string ToHex(bool withAlpha = false)
    {
        // Rounds to the nearest byte: 0.5 gives 127.5, which becomes 128, written "80".
        static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        var rgb = $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";
        return withAlpha ? rgb + $"{Byte(A):X2}" : rgb;
    }
}
