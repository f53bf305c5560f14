/*
 * Checks a popup over a scene from one run that the class fixture shares: its facts give the alpha
 * of each frame and the rectangles of the panel and label, its screenshot the pixels. Expected
 * colours are worked out from the scene's own constants, with Dimmed applying the dim to what lies
 * under it. The tests only read the run, so their order does not matter.
 */
using System.Numerics;
using Rivet.Rendering;

namespace Rivet.Desktop.Tests;

public sealed class DesktopPopupTests(PopupOverSceneRun popup) : IClassFixture<PopupOverSceneRun>
{
    // The dim's alpha reaches the GPU as a byte, so the darkening is only good to about 1/255.
    private const float DimTolerance = 0.02f;
    /// <summary>
    /// Applies to each pixel counted in the label: a glyph edge blended further than this from both
    /// text colours counts as neither.
    /// </summary>
    private const float TextTolerance = 0.03f;

    /// <summary>
    /// Positions are in scene units and go through ToScreen before a pixel is read; the last text
    /// is a key that Expected must know, or the case throws.
    /// </summary>
    public static TheoryData<string, float, float, string> ScenePixels => new()
    {
        { "the sun under the dim", PopupScene.SunCentre.X, PopupScene.SunCentre.Y, "dimmed sun" },
        { "the field under the dim", PopupScene.FieldCentre.X, PopupScene.FieldCentre.Y, "dimmed field" },
        { "the sky in a corner, under the dim", -2.5f, -4.6f, "dimmed sky" },
        { "the sky between the sun and the panel", 1.5f, 2.2f, "dimmed sky" },
        { "the panel over the crate, away from the label", 1.3f, -0.65f, "panel" },
    };

    [Fact]
    public void The_window_fades_in_from_transparent_and_stays_fully_opaque_once_the_fade_ends()
    {
        var facts = popup.Facts;
        var alphas = facts.Alphas;
        Assert.Empty(facts.Errors);
        Assert.InRange(alphas[0], 0f, 0.99f);
        // The upper bound keeps the last check from passing on nothing: with 10 alphas the fade
        // may end at frame 8 at the latest, which leaves frames 8 and 9 to be compared with 1.
        Assert.InRange(facts.FadeEndFrame, 1, alphas.Count - 2);
        for (var i = 1; i < alphas.Count; i++) Assert.True(alphas[i] >= alphas[i - 1], $"the alpha fell from {alphas[i - 1]} to {alphas[i]} at frame {i}");
        Assert.All(alphas.Skip(facts.FadeEndFrame), alpha => Assert.Equal(1f, alpha));
    }

    [Theory]
    [MemberData(nameof(ScenePixels))]
    public void The_screenshot_shows(string what, float x, float y, string expected)
    {
        var pixel = popup.Screenshot.At(PopupScene.ToScreen(new Vector3(x, y, 0f)));
        PixelAssert.Close(Expected(expected), pixel, what, DimTolerance);
    }

    [Fact]
    public void The_dim_covers_the_whole_window_outside_the_panel()
    {
        var panel = popup.Facts.PanelRect;
        // Comes before the probes beside the panel's edges, which would prove little if the panel
        // had collapsed to almost nothing.
        Assert.True(panel.Width > 300f && panel.Height > 200f, $"the panel is only {panel.Width} x {panel.Height} pixels");
        var sky = Dimmed(PopupScene.Sky);
        (float X, float Y)[] corners = [(1f, 1f), (PopupScene.Width - 2f, 1f), (1f, PopupScene.Height - 2f), (PopupScene.Width - 2f, PopupScene.Height - 2f)];
        foreach (var (x, y) in corners) PixelAssert.Close(sky, popup.Screenshot.At(x, y), $"the window corner ({x}, {y})", DimTolerance);
        PixelAssert.Close(sky, popup.Screenshot.At(panel.X - 3f, panel.Y + panel.Height / 2f), "just left of the panel", DimTolerance);
        PixelAssert.Close(PopupScene.Panel, popup.Screenshot.At(panel.X + 3f, panel.Y + 3f), "just inside the panel's corner", DimTolerance);
    }

    [Fact]
    public void The_label_draws_its_marked_digit_in_the_markup_colour_and_the_rest_in_its_own()
    {
        var marked = Count(popup.Facts.MarkedBox);
        Assert.True(marked.Highlight > 20, $"only {marked.Highlight} pixels of #{PopupScene.Highlight.ToHex()} where the 7 is drawn");
        // Zero is exact, so the box must hold the marked digit alone; one that reached into a
        // neighbouring glyph would count ink and fail.
        Assert.Equal(0, marked.Ink);

        var plain = Count(popup.Facts.PlainBox);
        Assert.True(plain.Ink > 100, $"only {plain.Ink} pixels of #{PopupScene.Ink.ToHex()} where \"Level\" is drawn");
        Assert.Equal(0, plain.Highlight);
    }

    private (int Highlight, int Ink) Count(RectF box)
    {
        int highlight = 0, ink = 0;
        // Starts at the whole pixel that holds the edge and stops before YMax, so partly covered
        // rows count: a box from 10.4 to 12.2 visits rows 10, 11 and 12. Columns work the same
        // way.
        for (var y = MathF.Floor(box.Y); y < box.YMax; y++)
        {
            for (var x = MathF.Floor(box.X); x < box.XMax; x++)
            {
                var pixel = popup.Screenshot.At(x, y);
                if (PixelAssert.IsClose(PopupScene.Highlight, pixel, TextTolerance)) highlight++;
                if (PixelAssert.IsClose(PopupScene.Ink, pixel, TextTolerance)) ink++;
            }
        }
        return (highlight, ink);
    }

    private static Color Expected(string name) => name switch
    {
        "dimmed sun" => Dimmed(PopupScene.Sun),
        "dimmed field" => Dimmed(PopupScene.Field),
        "dimmed sky" => Dimmed(PopupScene.Sky),
        "panel" => PopupScene.Panel,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    /// <summary>Black at the dim's alpha over an opaque colour.</summary>
    private static Color Dimmed(Color under)
    {
        // Black adds nothing to the blend, so only the share of the colour beneath remains: an
        // alpha of 0.6 would turn a channel of 0.5 into 0.2.
        var kept = 1f - PopupScene.DimAlpha;
        return new Color(under.R * kept, under.G * kept, under.B * kept);
    }
}
