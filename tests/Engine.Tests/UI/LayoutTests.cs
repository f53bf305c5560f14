/*
 * Checks where canvases and their elements end up on screen, for different screen sizes, scale
 * modes, cameras and a grid. Tests build a tree with the UIFixture helpers, step a frame so that
 * layout runs, and compare screen rectangles. The canvas reference size is 1080 x 1920, so at a
 * scale of 1 canvas units equal pixels. Anchored and world positions have y pointing up, while
 * screen rectangles count y down from the top edge, which is why expected values often subtract
 * from the screen height.
 */
using Rivet.Rendering;
using Rivet.UI;
using static Rivet.Tests.UI.UIFixture;

namespace Rivet.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Expand takes the smaller of width / 1080 and height / 1920, and the canvas size is the
    /// screen divided by that. For 1536 x 2048 the ratios are 1.4222 and 1.0667, so the canvas is
    /// 1440 x 1920: the width gains room and nothing is cut.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 1080f, 1920f)]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 2340, 1f, 1080f, 2340f)]
    [InlineData(1536, 2048, 1.0666667f, 1440f, 1920f)]
    [InlineData(1920, 1080, 0.5625f, 3413.3333f, 1920f)]
    public void Expand_keeps_the_whole_reference_area_and_places_anchored_elements_on_screen(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        using var host = new HeadlessHost();
        host.Engine.Screen.Resize(width, height);
        var canvas = MakeCanvas();
        // A badge pinned 20 from the right and 30 from the top; a bar stretched along the bottom with 40 of inset.
        var badge = MakeRect(canvas, "Badge", new Vector2(200f, 100f), new Vector2(-20f, -30f), anchor: Vector2.One, pivot: Vector2.One);
        var bar = MakeRect(canvas, "Bar", Vector2.Zero);
        bar.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        bar.Pivot = new Vector2(0.5f, 0f);
        // On a stretched axis SizeDelta is added to the anchored span, so -80 leaves 40 free on
        // each side. On the unstretched axis 150 is the plain height.
        bar.SizeDelta = new Vector2(-80f, 150f);
        bar.AnchoredPosition = new Vector2(0f, 40f);
        host.Step();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, canvas.Size.X, 2);
        Assert.Equal(canvasHeight, canvas.Size.Y, 2);
        Assert.True(canvas.Size.X >= 1080f - 0.01f && canvas.Size.Y >= 1920f - 0.01f, "Expand never crops the reference area.");
        // The badge's left edge is its inset plus its width from the right: 20 + 200 = 220. The
        // bar's top edge is 40 + 150 = 190 above the bottom.
        AssertRect(new RectF(width - 220f * scale, 30f * scale, 200f * scale, 100f * scale), badge.GetScreenRect());
        AssertRect(new RectF(40f * scale, height - 190f * scale, width - 80f * scale, 150f * scale), bar.GetScreenRect());
    }

    /// <summary>
    /// Shrink takes the larger ratio. Match 0 follows the width, 1 the height. The row at 0.5 tells
    /// how they blend: ratios 2 and 0.5 must give 1, their geometric mean, where a plain average
    /// would give 1.25.
    /// </summary>
    [Theory]
    [InlineData(ScreenMatchMode.Shrink, 0f, 1920, 1080, 1.7777778f)]
    [InlineData(ScreenMatchMode.Shrink, 0f, 1080, 2340, 1.21875f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0f, 1920, 1080, 1.7777778f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 1f, 1920, 1080, 0.5625f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0.5f, 2160, 960, 1f)]
    public void Other_match_modes_scale_by_width_height_or_the_larger_ratio(ScreenMatchMode mode, float match, int width, int height, float scale)
    {
        using var host = new HeadlessHost();
        host.Engine.Screen.Resize(width, height);
        var canvas = MakeCanvas(match: mode);
        canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        host.Step();
        Assert.Equal(scale, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void A_screen_resize_lays_stretched_children_out_again()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas();
        var panel = MakeRect(canvas, "Panel", Vector2.Zero);
        panel.Stretch();
        panel.SizeDelta = new Vector2(-100f, -100f);
        var child = MakeRect(panel, "Child", new Vector2(10f, 10f), anchor: Vector2.Zero, pivot: Vector2.Zero);
        host.Step();
        // The panel is inset by 50 on each side. The child sits in its lower left corner and is 10
        // high, so its top edge is 60 above the bottom of the screen.
        AssertRect(new RectF(50f, 1920f - 60f, 10f, 10f), child.GetScreenRect());

        // The new height leaves the scale at 1, because the width ratio is still the smaller one.
        // Only the stretched panel grows, and the child has to follow its corner.
        host.Engine.Screen.Resize(1080, 2340);
        host.Step();
        Assert.Equal(new Vector2(980f, 2240f), panel.Size);
        AssertRect(new RectF(50f, 2340f - 60f, 10f, 10f), child.GetScreenRect());
    }

    [Fact]
    public void Moving_the_transform_directly_becomes_the_anchored_position()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas();
        var rect = MakeRect(canvas, "Label", new Vector2(100f, 50f), new Vector2(10f, 20f), anchor: new Vector2(0.5f, 1f));
        host.Step();
        rect.Transform.Position += new Vector3(30f, -40f, 0f); // overlay world units are screen pixels at scale 1
        // Read before any step: a direct move shows up in the anchored position at once, (10 + 30,
        // 20 - 40).
        Assert.Equal(new Vector2(40f, -20f), rect.AnchoredPosition);
        rect.AnchoredPosition += new Vector2(0f, 100f);
        // Layout must keep the position that came from the transform and not restore the one set
        // at creation.
        host.Step();
        Assert.Equal(new Vector2(40f, 80f), rect.AnchoredPosition);
        // The anchor is the middle of the top edge, so 80 upwards puts the centre at y = -80,
        // above the screen. Half the size is then taken off both coordinates.
        AssertRect(new RectF(540f + 40f - 50f, -80f - 25f, 100f, 50f), rect.GetScreenRect());
    }

    [Fact]
    public void On_an_overlay_canvas_world_positions_are_screen_pixels_with_y_up()
    {
        using var host = new HeadlessHost();
        host.Engine.Screen.Resize(540, 960);
        var canvas = MakeCanvas();
        var rect = MakeRect(canvas, "Corner", new Vector2(100f, 100f), anchor: new Vector2(0f, 1f), pivot: new Vector2(0f, 1f));
        host.Step();
        // The canvas is 1920 units high at scale 0.5, but the world position uses real pixels,
        // hence 960. The same corner is y = 0 in screen coordinates, which count downwards.
        Assert.Equal(new Vector3(0f, 960f, 0f), rect.Transform.Position);
        Assert.Equal(new Vector2(0f, 0f), canvas.WorldToScreen(rect.Transform.Position));
    }

    [Fact]
    public void A_notice_placed_at_a_labels_world_position_under_another_camera_canvas_lands_on_that_label()
    {
        using var host = new HeadlessHost();
        var screen = host.Engine.Screen;
        screen.Resize(1080, 2340);
        var camera = OrthoCamera.Make(new Vector2(3f, -2f), 0.01f);
        var screenCanvas = MakeCanvas("Screen");
        screenCanvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        screenCanvas.WorldCamera = camera;
        var popups = MakeCanvas("PopupManager", order: 99);
        popups.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        popups.WorldCamera = camera;
        var label = MakeRect(screenCanvas, "Toggle", new Vector2(160f, 80f), new Vector2(-300f, 700f));
        // The label has no settled world position until this frame has laid it out, and the notice
        // copies that position below.
        host.Step();

        var notice = MakeRect(popups, "noti_text", new Vector2(400f, 60f));
        notice.Transform.Position = label.Transform.Position;
        host.Step();

        AssertNear(ScreenCentre(label), ScreenCentre(notice));
        // With the scale at 1 and the screen centre at (540, 1170), the label's offset of (-300,
        // 700) lands on (240, 470).
        AssertNear(new Vector2(540f - 300f, 1170f - 700f), ScreenCentre(label));
        var world = camera.ScreenToWorldPoint(ScreenCentre(label));
        AssertNear(new Vector2(world.X, world.Y), new Vector2(label.Transform.Position.X, label.Transform.Position.Y), 1e-4f);
    }

    [Fact]
    public void A_camera_canvas_whose_camera_is_gone_falls_back_to_screen_pixels()
    {
        using var host = new HeadlessHost();
        var camera = OrthoCamera.Make(Vector2.Zero, 0.01f);
        var canvas = MakeCanvas();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        var rect = MakeRect(canvas, "Box", new Vector2(100f, 100f));
        host.Step();
        // Under the camera, the centre of the canvas lies where the camera looks, at the origin.
        // Once the camera is gone, the same box must stand at the pixel centre (540, 960).
        Assert.Equal(Vector3.Zero, rect.Transform.Position);

        EngineObject.Destroy(camera.GameObject);   // its scene went
        host.Step();
        Assert.Null(canvas.WorldCamera);
        Assert.Equal(new Vector3(540f, 960f, 0f), rect.Transform.Position);
        AssertRect(new RectF(490f, 910f, 100f, 100f), rect.GetScreenRect());
    }

    [Fact]
    public void A_grid_lines_up_spawned_children_centred_in_rows_and_grows_to_hold_them()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas();
        var content = MakeRect(canvas, "Content", new Vector2(1000f, 0f), anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
        var grid = content.GameObject.AddComponent<GridLayout>();
        grid.Columns = 4;
        grid.CellSize = new Vector2(200f, 150f);
        grid.Spacing = new Vector2(20f, 10f);
        grid.Padding = new BorderInsets(0f, 5f, 0f, 30f);
        grid.FitHeight = true;
        var cells = Enumerable.Range(0, 7).Select(i => MakeRect(content, $"skin {i}", Vector2.One)).ToList();
        // Six cells stay visible: 0, 1, 3 and 4 fill the first row, 5 and 6 begin the second.
        cells[2].GameObject.SetActive(false);               // hidden cells leave no gap
        host.Step();

        // Top padding, two rows with the gap between them, and bottom padding make 345. The
        // content starts with height 0 and has its pivot at the top, so it grows downwards.
        Assert.Equal(30f + 150f + 10f + 150f + 5f, content.Size.Y);
        // Four columns and three gaps are 860 wide, so the block starts at 540 - 430 = 110. The
        // short second row keeps this left edge: cell 6 is in column 1, at 110 + 220, and in row
        // 1, at 30 + 150 + 10 = 190.
        var left = 540f - (4 * 200f + 3 * 20f) / 2f;
        AssertRect(new RectF(left, 30f, 200f, 150f), cells[0].GetScreenRect());
        AssertRect(new RectF(left + 3 * 220f, 30f, 200f, 150f), cells[4].GetScreenRect());
        AssertRect(new RectF(left + 220f, 190f, 200f, 150f), cells[6].GetScreenRect());
    }

    internal static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// Compares each side to two decimals, since scaled layouts carry float rounding, and a failure
    /// points at the side that is off.
    /// </summary>
    internal static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
