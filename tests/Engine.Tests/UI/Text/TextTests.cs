/*
 * Checks colour markup, the layout and drawing of labels, best-fit sizing and the font store
 * behind them. The markup cases call RichText directly, while the label tests step a HeadlessHost,
 * emit its UI into a DrawList and read back the text runs. Fonts really measure text here, so
 * expected widths come from the same fonts and not from fixed numbers.
 */
using Rivet.Rendering;
using Rivet.UI;
using Rivet.UI.Text;
using static Rivet.Tests.UI.UIFixture;

namespace Rivet.Tests.UI.Text;

public class TextTests
{
    /// <summary>Each case: markup, the text shown, and its stretches as "text=RRGGBBAA" ("text" alone for the label's colour).</summary>
    public static TheoryData<string, string, string[]> Markup => new()
    {
        { "Buy <color=#67D22E>+5</color> coins", "Buy +5 coins", ["Buy ", "+5=67D22EFF", " coins"] },
        { "Level <color=red>12", "Level 12", ["Level ", "12=FF0000FF"] },
        { "<color=#DD181880>-3</color>", "-3", ["-3=DD181880"] },
        { "<color=red>a<color=#0000FF>b</color>c</color>d", "abcd", ["a=FF0000FF", "b=0000FFFF", "c=FF0000FF", "d"] },
        { "<b>Big</b> <size=50>win</size> <i>!</i>", "Big win !", ["Big win !"] },
        { "I <3 you <wave> <color=nope>x</color>", "I <3 you <wave> <color=nope>x", ["I <3 you <wave> <color=nope>x"] },
        { "<color=\"yellow\">Gold</color></color>!", "Gold!", ["Gold=FFFF00FF", "!"] },
    };

    /// <summary>
    /// The cases fix these rules: an unclosed colour runs to the end, closing a nested one brings
    /// back the outer colour, and b, i and size tags vanish without effect. An unknown tag or
    /// colour name stays as text, but a closing color tag is removed even when none is open.
    /// </summary>
    [Theory]
    [MemberData(nameof(Markup))]
    public void Colour_tags_split_the_shown_text_into_coloured_stretches(string markup, string shown, string[] stretches)
    {
        var spans = new List<ColorSpan>();
        Assert.Equal(shown, RichText.Parse(markup, spans));
        // A span without a colour of its own is written as bare text, which stands for the label's
        // colour.
        var described = spans.Select(s => shown.Substring(s.Start, s.Length) + (s.Color is { } c ? "=" + c.ToHex(withAlpha: true) : "")).ToArray();
        Assert.Equal(stretches, described);
    }

    [Fact]
    public void A_label_wraps_aligns_and_draws_one_run_per_colour_and_line()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas();
        var rect = MakeRect(canvas, "Caption", new Vector2(300f, 400f));
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = 40f;
        label.Alignment = TextAnchor.UpperCenter;
        label.Color = Color.White with { A = 0.5f };
        label.Text = "Unlock at <color=#FF0000>level 20</color> first";
        host.Step();

        var list = new DrawList();
        host.Engine.UI.Emit(list, host.Engine.Screen);
        var runs = list.Commands.Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text).ToList();
        // Runs that share a y make up one line. Joining the lines with a space gives back the
        // sentence, so the space at a wrap must not be drawn.
        var lines = runs.GroupBy(r => r.Position.Y).Select(line => string.Concat(line.Select(r => r.Text))).ToList();
        Assert.True(lines.Count >= 2, "300 units cannot hold the sentence on one line.");
        Assert.Equal("Unlock at level 20 first", string.Join(" ", lines));
        var red = runs.Where(r => r.Color.R == 1f && r.Color.G == 0f).ToList();
        Assert.NotEmpty(red);
        // The coloured words may be split by the wrap, so either word alone is accepted as well as
        // both together.
        Assert.All(red, r => Assert.Contains(r.Text.Trim(), new[] { "level", "20", "level 20" }));
        // The tag gives an opaque red, so 0.5 on those runs shows that the label's alpha also
        // applies to coloured text.
        Assert.All(runs, r => Assert.Equal(0.5f, r.Color.A));
        var screen = rect.GetScreenRect();
        var font = (FontStashSharp.SpriteFontBase)runs[0].Font;
        foreach (var line in runs.GroupBy(r => r.Position.Y))
        {
            // The whole line is measured, since its runs are only centred together: left edge plus
            // half the width must meet the middle of the rect.
            var width = font.MeasureString(string.Concat(line.Select(r => r.Text))).X;
            Assert.Equal(screen.X + screen.Width / 2f, line.Min(r => r.Position.X) + width / 2f, 0);
        }
        Assert.Equal(screen.Y, runs.Min(r => r.Position.Y), 2);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_within_the_bounds()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas();
        Label Make(string text, float width, float height)
        {
            var label = MakeRect(canvas, text, new Vector2(width, height)).GameObject.AddComponent<Label>();
            label.BestFit = true;
            label.MinSize = 12;
            label.MaxSize = 60;
            // With wrapping off the text stays on one line, so a long caption can only fit by
            // getting smaller.
            label.WrapText = false;
            label.Text = text;
            return label;
        }
        var roomy = Make("OK", 400f, 200f);
        var tight = Make("A much longer caption", 300f, 100f);
        var hopeless = Make("Far too long a caption for a tiny box", 20f, 10f);
        host.Step();
        host.Engine.UI.Emit(new DrawList(), host.Engine.Screen);

        Assert.Equal(60f, roomy.ShownFontSize);
        Assert.InRange(tight.ShownFontSize, 13f, 59f);
        // Nothing from 12 to 60 fits this box, so the size stops at MinSize and the text is left
        // too big.
        Assert.Equal(12f, hopeless.ShownFontSize);
        var fonts = host.Engine.UI.Fonts;
        var width = fonts.Get((int)tight.ShownFontSize).MeasureString(tight.Text).X;
        var wider = fonts.Get((int)tight.ShownFontSize + 1).MeasureString(tight.Text).X;
        // Proves the size is the largest possible: it fits in 300 and the next whole size does
        // not.
        Assert.True(width <= 300f && wider > 300f, $"{tight.ShownFontSize} gives {width}, one more gives {wider}.");
    }

    [Fact]
    public void Fonts_measure_without_a_gpu_and_each_size_is_made_once()
    {
        using var fonts = new UIFonts(UIFonts.DefaultFolders);
        var small = fonts.Get(20);
        // Size and weight together pick the font, and asking again gives the same instance.
        Assert.Same(small, fonts.Get(20));
        Assert.NotSame(small, fonts.Get(20, bold: true));
        Assert.True(fonts.Get(40).MeasureString("Level 1").X > small.MeasureString("Level 1").X * 1.8f);
    }

    [Fact]
    public void A_machine_without_the_font_gets_an_error_naming_the_package_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        var empty = Directory.CreateDirectory(Path.Combine(host.DataFolder, "no-fonts")).FullName;
        host.Engine.UI.Fonts = new UIFonts([empty]);
        var canvas = MakeCanvas();
        MakeRect(canvas, "Caption", new Vector2(300f, 100f)).GameObject.AddComponent<Label>().Text = "Hello";
        host.Step();
        var list = new DrawList();
        host.Engine.UI.Emit(list, host.Engine.Screen);
        // A second draw must not log again: the single error checked below covers the step and
        // both draws.
        host.Engine.UI.Emit(list, host.Engine.Screen);

        Assert.Empty(list.Commands);
        var error = Assert.Single(host.Errors);
        Assert.Contains("fonts-dejavu-core", error.Message);
        // Asking the store directly still throws, so it is the UI's drawing that turns the failure
        // into a logged error.
        Assert.Throws<FileNotFoundException>(() => host.Engine.UI.Fonts.Get(20));
    }
}
