/*
 * Holds the colours that scenes and popups share, so that one change here reaches each place that
 * uses the name. They are fixed once loaded; code that needs a see-through variant derives a new
 * one, as DevTools does with WithAlpha.
 */
namespace ScrewGame.Content.UI;

/// <summary>The game's colours.</summary>
internal static class Palette
{
    /// <summary>
    /// Also the cameras' clear colour, so it fills whatever no picture covers.
    /// </summary>
    public static readonly Color Background = Color.FromBytes(0x22, 0x2B, 0x3A);
    public static readonly Color BackgroundLight = Color.FromBytes(0x33, 0x40, 0x57);
    public static readonly Color Title = Color.FromBytes(0xFF, 0xD1, 0x4A);
    public static readonly Color Text = Color.FromBytes(0xF2, 0xF4, 0xF8);
    public static readonly Color TextDim = Color.FromBytes(0xA9, 0xB4, 0xC6);
    public static readonly Color Track = Color.FromBytes(0x15, 0x1B, 0x26);
    public static readonly Color Fill = Color.FromBytes(0x58, 0xD6, 0x8D);
    public static readonly Color Dim = Color.FromBytes(0x0B, 0x0F, 0x16, 0xB8);
    public static readonly Color Steel = Color.FromBytes(0xC9, 0xD1, 0xDC);

    public static readonly Color Panel = Color.FromBytes(0x3B, 0x4A, 0x66);
    public static readonly Color PanelInset = Color.FromBytes(0x2A, 0x35, 0x4A);
    /// <summary>
    /// The same dark tone as Dim, but lighter in effect: the fourth byte is the opacity, 0x90 or
    /// about 56%, against 0xB8 or about 72% there.
    /// </summary>
    public static readonly Color Shadow = Color.FromBytes(0x0B, 0x0F, 0x16, 0x90);
    public static readonly Color Green = Color.FromBytes(0x4C, 0xC2, 0x4A);
    public static readonly Color Blue = Color.FromBytes(0x2E, 0x9B, 0xFF);
    public static readonly Color Orange = Color.FromBytes(0xFF, 0x9F, 0x1C);
    public static readonly Color Red = Color.FromBytes(0xE8, 0x4A, 0x4A);
    public static readonly Color Purple = Color.FromBytes(0x9B, 0x5C, 0xF0);
    public static readonly Color Halloween = Color.FromBytes(0xF2, 0x7A, 0x1A);
    public static readonly Color Locked = Color.FromBytes(0x55, 0x60, 0x74);
}
