/*
 * Turns label markup into plain text and colour spans in one left-to-right pass. Parse offers each
 * bracketed piece to TryApplyTag, which either consumes it, pushing or popping the colour stack,
 * or refuses it so that it is copied as text. A span is closed when the top of that stack changes,
 * and its position counts shown characters, not source ones.
 */
using System.Text;
using Rivet.Rendering;

namespace Rivet.UI.Text;

/// <summary>
/// Reads the markup of a label: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c> and named colours
/// (<c>&lt;color=red&gt;</c>), closed by <c>&lt;/color&gt;</c>, nested as a stack; a colour left open colours
/// the rest of the text. <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> and <c>&lt;size=…&gt;</c> are taken out without
/// effect. Anything else between angle brackets is shown as written.
/// </summary>
internal static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex("00FFFF"),
        ["black"] = Hex("000000"),
        ["blue"] = Hex("0000FF"),
        ["brown"] = Hex("A52A2A"),
        ["cyan"] = Hex("00FFFF"),
        ["darkblue"] = Hex("0000A0"),
        ["fuchsia"] = Hex("FF00FF"),
        ["green"] = Hex("008000"),
        ["grey"] = Hex("808080"),
        ["gray"] = Hex("808080"),
        ["lightblue"] = Hex("ADD8E6"),
        ["lime"] = Hex("00FF00"),
        ["magenta"] = Hex("FF00FF"),
        ["maroon"] = Hex("800000"),
        ["navy"] = Hex("000080"),
        ["olive"] = Hex("808000"),
        ["orange"] = Hex("FFA500"),
        ["purple"] = Hex("800080"),
        ["red"] = Hex("FF0000"),
        ["silver"] = Hex("C0C0C0"),
        ["teal"] = Hex("008080"),
        ["white"] = Hex("FFFFFF"),
        ["yellow"] = Hex("FFFF00"),
    };

    /// <summary>The text to show, with its colour stretches (covering it end to end) added to <paramref name="spans"/>.</summary>
    public static string Parse(string source, List<ColorSpan> spans)
    {
        // Whatever the list held before is dropped, so one list can serve many calls; an empty
        // source leaves it empty.
        spans.Clear();
        var shown = new StringBuilder(source.Length);
        var colours = new List<Color>();
        var spanStart = 0;
        Color? spanColor = null;
        var i = 0;
        while (i < source.Length)
        {
            var close = source[i] == '<' ? source.IndexOf('>', i + 1) : -1;
            // A refused tag gives up only its '<', and scanning resumes at the next character. So
            // "<x<i>" shows "<x": the piece "x<i" is refused, but the inner tag is still found.
            if (close < 0 || !TryApplyTag(source.AsSpan(i + 1, close - i - 1), colours))
            {
                shown.Append(source[i++]);
                continue;
            }
            i = close + 1;
            Color? now = colours.Count == 0 ? null : colours[^1];
            if (now == spanColor) continue;
            // The length test avoids empty spans when tags touch. "a<color=red>b</color>c" gives
            // "abc" with spans (0,1) uncoloured, (1,1) red and (2,1) uncoloured.
            if (shown.Length > spanStart) spans.Add(new ColorSpan(spanStart, shown.Length - spanStart, spanColor));
            spanStart = shown.Length;
            spanColor = now;
        }
        if (shown.Length > spanStart) spans.Add(new ColorSpan(spanStart, shown.Length - spanStart, spanColor));
        return shown.ToString();
    }

    private static bool TryApplyTag(ReadOnlySpan<char> tag, List<Color> colours)
    {
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            // Returning false before anything is pushed leaves the stack untouched, and the
            // unreadable tag shows as text.
            if (!TryParseColor(tag["color=".Length..].Trim().Trim('"'), out var colour)) return false;
            colours.Add(colour);
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            // A closing tag with nothing open is still swallowed, without effect.
            if (colours.Count > 0) colours.RemoveAt(colours.Count - 1);
            return true;
        }
        // The size must parse as a number for the tag to vanish: "<size=20>" is removed,
        // "<size=big>" stays visible.
        return tag.Equals("b", StringComparison.OrdinalIgnoreCase) || tag.Equals("/b", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("/size", StringComparison.OrdinalIgnoreCase)
            || (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase) && float.TryParse(tag["size=".Length..], out _));
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color colour)
    {
        // Only a leading '#' selects hex; an empty or unknown name fails the table lookup.
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value.ToString(), out colour);
        return Named.TryGetValue(value.ToString(), out colour);
    }

    private static Color Hex(string hex)
    {
        Color.TryParseHex(hex, out var colour);
        return colour;
    }
}
