/*
 * Compares two pictures from one run of a scene: one built up from the changed areas of each
 * frame, one drawn whole. xUnit creates the class fixture once, so its constructor starts the
 * window process a single time and both tests read the same facts and pixels. One test compares
 * the pictures, the other bounds how much is redrawn.
 */
namespace Rivet.Desktop.Tests;

/// <summary>One run of <see cref="ChangedAreasScene"/> in a window process, shared by its tests.</summary>
public sealed class ChangedAreasRun
{
    public ChangedAreasRun()
    {
        var (facts, kept, whole) = WindowProcess.RunWithWhole(ChangedAreasScene.Name);
        Facts = facts;
        Kept = new ScreenshotPixels(facts.ScreenshotWidth, facts.ScreenshotHeight, kept);
        Whole = new ScreenshotPixels(facts.ScreenshotWidth, facts.ScreenshotHeight, whole);
    }

    public ChangedAreasFacts Facts { get; }

    public ScreenshotPixels Kept { get; }

    public ScreenshotPixels Whole { get; }
}

public sealed class ChangedAreasTests(ChangedAreasRun run) : IClassFixture<ChangedAreasRun>
{
    [Fact]
    public void A_screen_built_from_the_changed_areas_of_each_frame_is_the_screen_drawn_whole()
    {
        Assert.Empty(run.Facts.Errors);
        var differing = 0;
        var first = -1;
        for (var i = 0; i < run.Kept.Rgba.Length; i += 4)
        {
            // Each pixel takes four bytes, of which the first three are compared. A channel may be
            // off by 2: 100 against 102 passes, 100 against 103 counts the pixel.
            var far = false;
            for (var c = 0; c < 3; c++) far |= Math.Abs(run.Kept.Rgba[i + c] - run.Whole.Rgba[i + c]) > 2;
            if (!far) continue;
            differing++;
            if (first < 0) first = i / 4;
        }
        Assert.True(differing == 0, $"{differing} pixels differ, the first at ({first % run.Kept.Width}, {first / run.Kept.Width})");
    }

    [Fact]
    public void A_frame_where_a_few_things_move_draws_less_than_the_screen()
    {
        var areas = run.Facts.MovingAreas;
        Assert.InRange(areas.Count, 1, Graphics.ChangedAreas.MostAreas);
        var drawn = areas.Sum(a => (long)a.Width * a.Height);
        Assert.True(drawn < ChangedAreasScene.Width * ChangedAreasScene.Height / 2, $"{drawn} pixels drawn again");
    }
}
