using Rivet.Rendering;

namespace ScrewGame.Content.UI;

/// <summary>The game's colours.</summary>
internal static class Palette
{
    public static readonly Color Background = Color.FromBytes(0x22, 0x2B, 0x3A);
    public static readonly Color BackgroundLight = Color.FromBytes(0x33, 0x40, 0x57);
    public static readonly Color Title = Color.FromBytes(0xFF, 0xD1, 0x4A);
    public static readonly Color Text = Color.FromBytes(0xF2, 0xF4, 0xF8);
    public static readonly Color TextDim = Color.FromBytes(0xA9, 0xB4, 0xC6);
    public static readonly Color Track = Color.FromBytes(0x15, 0x1B, 0x26);
    public static readonly Color Fill = Color.FromBytes(0x58, 0xD6, 0x8D);
    public static readonly Color Dim = Color.FromBytes(0x0B, 0x0F, 0x16, 0xB8);
    public static readonly Color Steel = Color.FromBytes(0xC9, 0xD1, 0xDC);
}
