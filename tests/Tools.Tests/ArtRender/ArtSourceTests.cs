/*
 * Exercises the art pipeline from JSON source text to pixels and output paths. The first tests
 * build small one-image sources, read and rasterize them, and compare raw pixel bytes for scaling,
 * blending and edge softness. The fault cases stop at the reader, which must refuse a bad source
 * with a message that locates the problem. The last test works on a temporary folder tree, since
 * output paths, clashes between sources and stray pictures concern a whole project.
 */
using ArtRender.Rendering;
using ArtRender.Sources;

namespace Tools.Tests.ArtRender;

public sealed class ArtSourceTests
{
    /// <summary>
    /// The bytes are four to a pixel, red, green, blue, then straight alpha, so column x of the
    /// first row starts at x * 4.
    /// </summary>
    private static byte[] Pixels(string source, int image = 0) => Rasterizer.Render(ArtSourceReader.Read(source)[image]).Pixels!;

    /// <summary>
    /// Eight pixels at 10 per unit make a canvas 0.8 units wide with the origin at its centre, so x
    /// runs from -0.4 to 0.4 and a box of side 10 covers it all. The extra text lands between two
    /// properties and must therefore end in a comma.
    /// </summary>
    private static string OneImage(string layers, string extra = "") =>
        $$"""{ "pixelsPerUnit": 10, {{extra}} "images": { "a": { "size": [8, 8], "layers": [{{layers}}] } } }""";

    [Fact]
    public void A_group_or_style_scaled_draws_what_the_shapes_drawn_at_that_size_do()
    {
        // The "@" stands for the shape of the layer that uses the style. Scale 2 must double the
        // radius from 0.1 to 0.2, the gradient with it and the blur from 0.05 to 0.1, while the
        // move of 0.1 stays unscaled. The direct drawing spells out those results.
        const string styles = """ "styles": { "dot": [{ "shape": "@", "fill": { "radial": [0, 0, 0.1], "stops": ["#ff0000", "#0000ff"] }, "blur": 0.05 }] }, """;
        var scaledStyle = Pixels(OneImage("""{ "style": "dot", "shape": { "circle": [0, 0, 0.1] }, "scale": 2, "move": [0.1, 0] }""", styles));
        var scaledGroup = Pixels(OneImage("""{ "group": [{ "shape": { "circle": [0, 0, 0.1] }, "fill": { "radial": [0, 0, 0.1], "stops": ["#ff0000", "#0000ff"] }, "blur": 0.05 }], "scale": 2, "move": [0.1, 0] }"""));
        var direct = Pixels(OneImage("""{ "shape": { "circle": [0.1, 0, 0.2] }, "fill": { "radial": [0.1, 0, 0.2], "stops": ["#ff0000", "#0000ff"] }, "blur": 0.1 }"""));

        Assert.Equal(direct, scaledGroup);
        Assert.Equal(direct, scaledStyle);
    }

    [Fact]
    public void Layers_blend_over_each_other_and_the_file_keeps_straight_alpha()
    {
        var pixels = Pixels(OneImage("""
            { "shape": { "box": [0, 0, 10, 10] }, "fill": "#000000", "opacity": 0.5, "clip": { "box": [-0.2, 0, 0.4, 10] } },
            { "shape": { "box": [0, 0, 10, 10] }, "fill": "#ffffff80", "clip": { "box": [0.2, 0, 0.4, 10] } }
            """));

        // Left half: black at half opacity stays black. Right half: white at about half. Nothing overlaps.
        Assert.Equal(new byte[] { 0, 0, 0, 128 }, pixels.AsSpan(0, 4).ToArray());
        // Pixel 7 is the last of the first row, inside the right-hand clip. Its colour stays full
        // white with alpha 0x80 = 128; premultiplied output would have darkened the colour bytes
        // too.
        Assert.Equal(new byte[] { 255, 255, 255, 128 }, pixels.AsSpan(7 * 4, 4).ToArray());

        // Half-opaque white over solid black gives 255 / 2, rounded to 128, and the alpha stays
        // full because the lower layer is opaque.
        var stacked = Pixels(OneImage("""{ "shape": { "box": [0, 0, 10, 10] }, "fill": "#000000" }, { "shape": { "box": [0, 0, 10, 10] }, "fill": "#ffffff", "opacity": 0.5 }"""));
        Assert.Equal(new byte[] { 128, 128, 128, 255 }, stacked.AsSpan(0, 4).ToArray());
    }

    [Fact]
    public void An_edge_is_anti_aliased_over_one_pixel_and_a_blur_over_its_width()
    {
        // The box's edge runs down the canvas centre, between pixel columns 3 and 4.
        var crisp = Pixels(OneImage("""{ "shape": { "box": [-5, 0, 10, 10] }, "fill": "#ffffff" }"""));
        // The box's right edge is at -5.05 + 5 = -0.05, the centre of column 3, which spans -0.1
        // to 0. The blur of 0.4 spreads the ramp over four pixels around it.
        var soft = Pixels(OneImage("""{ "shape": { "box": [-5.05, 0, 10, 10] }, "fill": "#ffffff", "blur": 0.4 }"""));

        // The + 3 picks the alpha byte of columns 2 to 5 in the first row.
        Assert.Equal(new byte[] { 255, 255, 0, 0 }, new[] { crisp[2 * 4 + 3], crisp[3 * 4 + 3], crisp[4 * 4 + 3], crisp[5 * 4 + 3] });
        var ramp = Enumerable.Range(0, 8).Select(x => soft[x * 4 + 3]).ToArray();
        Assert.Equal(255, ramp[0]);
        Assert.Equal(0, ramp[7]);
        Assert.Equal(128, ramp[3]);                       // half way, at the shifted edge
        // Alpha may only fall or stay level from left to right; the joined values are printed if
        // it does not.
        Assert.True(ramp.Zip(ramp.Skip(1)).All(p => p.First >= p.Second), string.Join(",", ramp));
        Assert.True(ramp[2] is > 128 and < 255 && ramp[4] is > 0 and < 128, string.Join(",", ramp));
    }

    /// <summary>
    /// Each entry pairs a source with a piece of the message it must cause. Most are valid but for
    /// one fault: a corner of 0.6 exceeds half of a side of 1, and the gradient stops run 0.5 then
    /// 0.2. Two entries are cycles, a shape using itself through another and a style laying itself,
    /// which must end in an error instead of endless recursion.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { OneImage("""{ "shape": "nothing" }"""), "no shape is named \"nothing\"" },
        { OneImage("""{ "shape": "a" }""", """ "shapes": { "a": { "union": ["b"] }, "b": { "use": "a" } }, """), "made of itself" },
        { OneImage("""{ "shape": "@" }"""), "not inside one" },
        { OneImage("""{ "shape": { "circle": [0, 0, 1], "box": [0, 0, 1, 1] } }"""), "exactly one of" },
        { OneImage("""{ "shape": { "circle": [0, 0] } }"""), "should hold 3 numbers, not 2" },
        { OneImage("""{ "shape": { "circle": [0, 0, 1] }, "fill": "red" }"""), "starts with '#'" },
        { OneImage("""{ "shape": { "circle": [0, 0, 1] }, "fill": "#12345" }"""), "is not a colour" },
        { OneImage("""{ "shape": { "circle": [0, 0, 1] }, "opacity": 2 }"""), "between 0 and 1" },
        { OneImage("""{ "style": "loop" }""", """ "styles": { "loop": [{ "style": "loop" }] }, """), "lays itself" },
        { OneImage("""{ "shape": { "box": [0, 0, 1, 1], "corner": 0.6 } }"""), "half its shorter side" },
        { OneImage("""{ "shape": { "circle": [0, 0, 1] }, "fill": { "linear": [0, 0, 0, 1], "stops": [[0.5, "#fff"], [0.2, "#000"]] } }"""), "in order" },
        { """{ "images": { "a": { "size": [0, 8], "layers": [] } } }""", "whole pixels" },
        { """{ "images": { "../a": { "size": [8, 8], "layers": [] } } }""", "cannot be a file name" },
        { """{ "images": {} }""", "at least one image" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_source_is_refused_saying_where_and_why(string source, string reason)
    {
        // Reading alone must throw, before anything is rasterized. The message opens with "$", the
        // root of the path to the faulty element.
        var error = Assert.Throws<ArtSourceException>(() => ArtSourceReader.Read(source));

        Assert.Contains(reason, error.Message);
        Assert.StartsWith("$", error.Message);
    }

    [Fact]
    public void Two_sources_drawing_one_file_are_refused_and_stray_pictures_are_found()
    {
        var root = Directory.CreateTempSubdirectory("artrender-").FullName;
        try
        {
            var sources = Directory.CreateDirectory(Path.Combine(root, "Level", "src")).FullName;
            var picture = """{ "images": { "dot": { "size": [2, 2], "layers": [{ "shape": { "circle": [0, 0, 1] } }] } } }""";
            File.WriteAllText(Path.Combine(sources, "one.json"), picture);
            // One byte is no valid picture, so the stray has to be found by its presence, without
            // being decoded.
            File.WriteAllBytes(Path.Combine(root, "Level", "old.png"), [1]);

            var rendered = ArtProject.RenderAll(root);
            // The picture is named after the image, not the JSON file, and belongs in the folder
            // above "src".
            Assert.Equal([Path.Combine(root, "Level", "dot.png")], rendered.Keys);
            Assert.Equal([Path.Combine(root, "Level", "old.png")], ArtProject.Unsourced(root, rendered.Keys));

            // The second source also declares "dot", so both would write Level/dot.png. The error
            // has to name the source that clashed.
            File.WriteAllText(Path.Combine(sources, "two.json"), picture);
            var error = Assert.Throws<ArtSourceException>(() => ArtProject.RenderAll(root));
            Assert.Contains("two.json", error.Message);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
