/*
 * Turns a string into positioned, single-colour runs. Build first records line ranges as indices
 * into the string, then measures them all, because the block's size must be known before any line
 * can be aligned, and last intersects each line with the colour spans. The line list, Runs and
 * Size are overwritten by each Build, so a caller sees only the latest layout.
 */
using FontStashSharp;

namespace Rivet.UI.Text;

/// <summary>Breaks shown text into lines (at line feeds and, when wrapping, between words), aligns them in a
/// box and cuts them into coloured runs. Everything is in pixels of the font's size; it is rebuilt only when
/// the label changes, never per frame.</summary>
internal sealed class TextLayout
{
    private readonly List<(int Start, int Length)> _lines = new();

    public List<TextRun> Runs { get; } = new();

    /// <summary>The size of the laid-out text block.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Lays out <paramref name="shown"/> and tells whether it fits <paramref name="box"/>.</summary>
    public bool Build(string shown, List<ColorSpan> spans, SpriteFontBase font, Vector2 box, bool wrap, TextAnchor alignment)
    {
        Runs.Clear();
        // An infinite width is never exceeded, so without wrapping only line feeds break lines.
        BreakLines(shown, font, wrap ? box.X : float.PositiveInfinity);
        var lineHeight = font.LineHeight;
        var widest = 0f;
        var widths = _lines.Count <= 256 ? stackalloc float[_lines.Count] : new float[_lines.Count];
        for (var i = 0; i < _lines.Count; i++)
        {
            widths[i] = Width(font, shown, _lines[i].Start, _lines[i].Length);
            widest = MathF.Max(widest, widths[i]);
        }
        Size = new Vector2(widest, _lines.Count * lineHeight);

        // The anchor's number is read as rows of three: 5 gives column 2 (right) and row 1
        // (middle).
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        // Text taller than the box gets a negative top when centred: 30 in a box of 20 starts at
        // -5.
        var top = row switch { 0 => 0f, 1 => (box.Y - Size.Y) * 0.5f, _ => box.Y - Size.Y };
        for (var i = 0; i < _lines.Count; i++)
        {
            var (start, length) = _lines[i];
            var left = column switch { 0 => 0f, 1 => (box.X - widths[i]) * 0.5f, _ => box.X - widths[i] };
            AddRuns(shown, spans, font, start, start + length, new Vector2(left, top + i * lineHeight));
        }
        // Half a pixel of excess still counts as fitting; width is checked even without wrapping.
        return Size.Y <= box.Y + 0.5f && widest <= box.X + 0.5f;
    }

    private void AddRuns(string shown, List<ColorSpan> spans, SpriteFontBase font, int lineStart, int lineEnd, Vector2 origin)
    {
        // A span crossing a line break yields one run per line; characters outside the spans yield
        // none.
        foreach (var span in spans)
        {
            var start = Math.Max(span.Start, lineStart);
            var end = Math.Min(span.End, lineEnd);
            if (end <= start) continue;
            // Trailing spaces count here, since they push the run to the right: in "ab cd", a span
            // starting at 3 begins after "ab ".
            var x = start == lineStart ? 0f : Width(font, shown, lineStart, start - lineStart, trimEnd: false);
            Runs.Add(new TextRun(Slice(shown, start, end - start), origin + new Vector2(x, 0f), span.Color));
        }
    }

    private void BreakLines(string text, SpriteFontBase font, float maxWidth)
    {
        _lines.Clear();
        var paragraphStart = 0;
        while (true)
        {
            var paragraphEnd = text.IndexOf('\n', paragraphStart);
            if (paragraphEnd < 0) paragraphEnd = text.Length;
            WrapParagraph(text, font, paragraphStart, paragraphEnd, maxWidth);
            // Empty text still gives one empty line, and a final line feed adds one.
            if (paragraphEnd >= text.Length) return;
            paragraphStart = paragraphEnd + 1;
        }
    }

    private void WrapParagraph(string text, SpriteFontBase font, int start, int end, float maxWidth)
    {
        var lineStart = start;
        var lineEnd = start;
        var i = start;
        while (i < end)
        {
            var wordEnd = i;
            while (wordEnd < end && text[wordEnd] == ' ') wordEnd++;
            while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
            // A line's first word is accepted at any width, so an overlong word overflows instead
            // of being split.
            if (lineEnd > lineStart && Width(font, text, lineStart, wordEnd - lineStart) > maxWidth)
            {
                _lines.Add((lineStart, lineEnd - lineStart));
                // The spaces at the break are dropped: if "aa bb" breaks, the lines are (0, 2) and
                // (3, 2).
                lineStart = lineEnd;
                while (lineStart < end && text[lineStart] == ' ') lineStart++;
            }
            lineEnd = wordEnd;
            i = wordEnd;
        }
        _lines.Add((lineStart, Math.Max(0, lineEnd - lineStart)));
    }

    private static float Width(SpriteFontBase font, string text, int start, int length, bool trimEnd = true)
    {
        if (trimEnd)
        {
            while (length > 0 && text[start + length - 1] == ' ') length--;
        }
        return length == 0 ? 0f : font.MeasureString(Slice(text, start, length)).X;
    }

    /// <summary>A part of the text; the whole text (a one-line label, the usual case) is not copied.</summary>
    private static string Slice(string text, int start, int length) => start == 0 && length == text.Length ? text : text.Substring(start, length);
}
