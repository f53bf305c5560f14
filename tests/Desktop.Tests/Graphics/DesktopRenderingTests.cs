/*
 * Checks the pixels, log and draw count of a single offscreen run of the masked scene. The class
 * fixture makes that run once, before the first test, and the tests only read its results, so
 * their order does not matter. World points pass through the scene's main camera to find their
 * pixel, while overlay checks give screen pixels directly.
 */
using System.Numerics;
using Rivet.Rendering;

namespace Rivet.Desktop.Tests.Graphics;

public sealed class DesktopRenderingTests(MaskedSceneRun run) : IClassFixture<MaskedSceneRun>
{
    /// <summary>
    /// The film is 64 pixels at 32 a unit, so 2 units tall, the same as its camera's view; offsets
    /// from FilmCentre therefore equal heights in the filmed room. The bar spans 0.5 to 1 there, so
    /// +0.75 hits it and -0.6 misses it.
    /// </summary>
    public static TheoryData<string, float, float, string> Pixels => new()
    {
        { "the plate away from its cut-out", MaskedSceneRun.PlateCorner.X, MaskedSceneRun.PlateCorner.Y, "plate" },
        { "the cut-out shows the board behind the plate", MaskedSceneRun.PlateCentre.X, MaskedSceneRun.PlateCentre.Y, "board" },
        { "the board beside the plate", -2f, 2f, "board" },
        { "the particle burst", MaskedSceneRun.SparkCentre.X, MaskedSceneRun.SparkCentre.Y, "spark" },
        { "the filmed room below the bar", MaskedSceneRun.FilmCentre.X, MaskedSceneRun.FilmCentre.Y - 0.6f, "room" },
        { "the filmed bar at the top of the film", MaskedSceneRun.FilmCentre.X, MaskedSceneRun.FilmCentre.Y + 0.75f, "bar" },
        { "a texture repainted after its first upload", MaskedSceneRun.SignCentre.X, MaskedSceneRun.SignCentre.Y, "repainted" },
    };

    [Theory]
    [MemberData(nameof(Pixels))]
    public void The_screenshot_shows(string what, float x, float y, string expected)
    {
        var pixel = run.PixelAt(new Vector3(x, y, 0f));
        PixelAssert.Close(Expected(expected), pixel, what);
    }

    [Fact]
    public void The_run_keeps_its_log_in_a_data_folder_of_its_own_and_leaves_the_players_untouched()
    {
        Assert.True(run.Screenshot.Width > 0);

        Assert.StartsWith("Data folder: " + TestDataFolder.Path, File.ReadLines(Path.Combine(TestDataFolder.Path, "logs", "log.txt")).First());
        // Where a host with no folder of its own would have written: the data home the tests moved aside.
        Assert.False(Directory.Exists(Storage.DataFolders.Default(new Hosting.EngineOptions().ApplicationId)));
    }

    [Fact]
    public void The_screenshot_has_the_window_size_and_the_run_logged_no_error()
    {
        Assert.Equal((TestWindow.Width, TestWindow.Height), (run.Screenshot.Width, run.Screenshot.Height));
        Assert.Empty(run.Errors);
        // Bounds instead of an exact count let batching shift a little without failing the test.
        Assert.InRange(run.DrawCalls, 5, 20);
    }

    [Fact]
    public void Overlays_draw_in_screen_pixels_within_their_clip_and_text_is_drawn()
    {
        var band = MaskedSceneRun.BandRect;
        PixelAssert.Close(MaskedSceneRun.Band, run.ScreenPixel(band.X + band.Width * 0.25f, band.Y + band.Height / 2f), "the band inside its clip");
        // The quad is 200 pixels wide and the clip ends at 100, so x = 150 would be yellow if the
        // clip were ignored; x = 50 above stays inside.
        PixelAssert.Close(SceneColours.Board, run.ScreenPixel(band.X + band.Width * 0.75f, band.Y + band.Height / 2f), "the band outside its clip");

        var text = MaskedSceneRun.TextRect;
        // Sampling every second pixel of the 300 by 60 area gives 4500 points, of which over 100
        // must be near white, so exact glyph placement does not matter.
        var white = 0;
        for (var y = text.Y; y < text.YMax; y += 2f)
        {
            for (var x = text.X; x < text.XMax; x += 2f)
            {
                if (run.ScreenPixel(x, y) is { R: > 0.95f, G: > 0.95f, B: > 0.95f }) white++;
            }
        }
        Assert.True(white > 100, $"only {white} white pixels where the text runs");
    }

    [Fact]
    public void A_read_back_render_texture_reads_top_row_first()
    {
        var copy = run.ReadBack!;
        Assert.NotNull(copy.Pixels);
        // The bar fills the top quarter, rows 0 to 15 of 64, so a copy read bottom row first would
        // swap these two colours.
        PixelAssert.Close(MaskedSceneRun.Bar, copy.GetPixel(32, 4), "the top rows");
        PixelAssert.Close(SceneColours.Room, copy.GetPixel(32, 60), "the bottom rows");
    }

    /// <summary>
    /// An unknown name throws, so a misspelt row in Pixels fails its test.
    /// </summary>
    private static Color Expected(string name) => name switch
    {
        "plate" => SceneColours.Plate,
        "board" => SceneColours.Board,
        "spark" => MaskedSceneRun.Spark,
        "room" => SceneColours.Room,
        "bar" => MaskedSceneRun.Bar,
        "repainted" => MaskedSceneRun.Repainted,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };
}
