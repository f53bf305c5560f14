/*
 * Turns a colour word into a tint by swapping a known name for its hex text, so names and literal
 * codes pass one check.
 */
using System.Globalization;
using Rivet.Rendering;

namespace ScrewGame.PlayKit.Description;

/// <summary>The tints a description may name, or any "#RRGGBB".</summary>
public static class PlateColours
{
    private static readonly Dictionary<string, string> Named = new(StringComparer.Ordinal)
    {
        ["red"] = "#EF5350",
        ["orange"] = "#FF9A3C",
        ["yellow"] = "#FFD54A",
        ["green"] = "#66CC5E",
        ["teal"] = "#2EC4B6",
        ["blue"] = "#4A90E2",
        ["purple"] = "#9B6BDF",
        ["pink"] = "#F27BB3",
    };

    public static IEnumerable<string> Names => Named.Keys;

    public static bool TryRead(string word, out Color colour)
    {
        colour = default;
        // Names match by exact case: "Red" stays "Red" and fails the length test below.
        var hex = Named.GetValueOrDefault(word, word);
        if (hex.Length != 7 || hex[0] != '#' || !uint.TryParse(hex.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
            return false;
        // Each cast keeps the low eight bits, so "#4A90E2" gives 0x4A, 0x90 and 0xE2.
        colour = Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        return true;
    }
}
