/*
 * Builds small scenes, renders one frame and checks the order, the content and the passes of the
 * draw list. Draw order is read from colours: SceneKit.Named gives each piece its own, numbered by
 * its expected place, so a right result counts up from 1. DrawnColors steps the host, builds the
 * frame and reads the screen camera's pass. The camera test looks at the passes themselves, and
 * its overlays write their sort order as text to show when they ran.
 */
using Rivet.Device;
using Rivet.Rendering;

namespace Rivet.Tests.Rendering;

public class SortingTests
{
    private static List<Color> DrawnColors(HeadlessHost host)
    {
        host.Step();
        var frame = host.Engine.Rendering.BuildFrame();
        // Limits the reading to the first pass without a target texture. Each command in it is
        // taken for a quad, so scenes used here must hold sprites only.
        var (start, end) = frame.CommandRange(DrawListProbe.ScreenCameraPass(frame));
        var colors = new List<Color>();
        for (var i = start; i < end; i++) colors.Add(frame.Commands[i].Quad.Color);
        return colors;
    }

    [Fact]
    public void Renderers_draw_by_sorting_layer_then_order_then_creation()
    {
        using var host = new HeadlessHost();
        // The layer has to exist before a piece is drawn on it, or the piece would fall back to
        // Default.
        host.Engine.Rendering.SortingLayers.InsertBelow("Background", SortingLayers.Default);
        SceneKit.MainCamera();
        // Pieces are created out of order on purpose. The orders of -50 here and 99 on the
        // background show that the layer outranks the order.
        SceneKit.Piece("ui", Vector2.Zero, 1f, -50, SceneKit.Named(6), layer: SortingLayers.UI);
        SceneKit.Piece("high", Vector2.Zero, 1f, 10, SceneKit.Named(5));
        SceneKit.Piece("first of two", Vector2.Zero, 1f, 2, SceneKit.Named(3));
        SceneKit.Piece("second of two", Vector2.Zero, 1f, 2, SceneKit.Named(4));
        SceneKit.Piece("low", Vector2.Zero, 1f, -3, SceneKit.Named(2));
        SceneKit.Piece("background", Vector2.Zero, 1f, 99, SceneKit.Named(1), layer: "Background");

        Assert.Equal(Enumerable.Range(1, 6).Select(SceneKit.Named), DrawnColors(host));
    }

    [Fact]
    public void Equal_orders_keep_their_creation_order_when_re_enabled_or_moved()
    {
        using var host = new HeadlessHost();
        SceneKit.MainCamera();
        var first = SceneKit.Piece("first", Vector2.Zero, 1f, 0, SceneKit.Named(1));
        SceneKit.Piece("second", Vector2.Zero, 1f, 0, SceneKit.Named(2));
        SceneKit.Piece("third", Vector2.Zero, 1f, 0, SceneKit.Named(3));
        // Neither switching off and on nor moving may send the piece behind its equals, or
        // overlapping sprites would swap places during play.
        first.GameObject.SetActive(false);
        first.GameObject.SetActive(true);
        first.Transform.Position = new Vector3(0.1f, 0f, 0f);

        Assert.Equal([SceneKit.Named(1), SceneKit.Named(2), SceneKit.Named(3)], DrawnColors(host));
    }

    [Fact]
    public void An_unknown_sorting_layer_draws_on_default_with_an_error()
    {
        using var host = new HeadlessHost();
        SceneKit.MainCamera();
        SceneKit.Piece("lost", Vector2.Zero, 1f, 1, SceneKit.Named(2), layer: "Nowhere");
        SceneKit.Piece("ui", Vector2.Zero, 1f, 0, SceneKit.Named(3), layer: SortingLayers.UI);
        SceneKit.Piece("default", Vector2.Zero, 1f, 0, SceneKit.Named(1));

        // The lost piece is sorted as a member of Default by its own order of 1: after the default
        // piece at 0, and before the UI layer.
        Assert.Equal([SceneKit.Named(1), SceneKit.Named(2), SceneKit.Named(3)], DrawnColors(host));
        Assert.Contains(host.Errors, e => e.Message.Contains("'Nowhere'"));
    }

    [Fact]
    public void Hidden_renderers_draw_nothing_and_flips_mirror_the_picture()
    {
        using var host = new HeadlessHost();
        SceneKit.MainCamera();
        // Each of the first five pieces is hidden for a different reason: inactive object,
        // disabled renderer, zero alpha, out of view, or a layer the camera skips. Only the
        // flipped one may reach the draw list.
        SceneKit.Piece("inactive", Vector2.Zero, 1f, 0, SceneKit.Named(1)).GameObject.SetActive(false);
        SceneKit.Piece("disabled", Vector2.Zero, 1f, 0, SceneKit.Named(2)).Enabled = false;
        SceneKit.Piece("faded", Vector2.Zero, 1f, 0, SceneKit.Named(3)).Alpha = 0f;
        // The view is 10 units high and 5.625 wide, so x = 500 is far outside.
        SceneKit.Piece("far away", new Vector2(500f, 0f), 1f, 0, SceneKit.Named(4));
        var unseen = SceneKit.Piece("other layer", Vector2.Zero, 1f, 0, SceneKit.Named(5));
        unseen.GameObject.Layer = 8;
        Camera.Main!.CullingMask = ~(1 << 8);
        var flipped = SceneKit.Piece("flipped", Vector2.Zero, 1f, 0, SceneKit.Named(6));
        flipped.FlipX = true;
        flipped.FlipY = true;

        host.Step();
        var frame = host.Engine.Rendering.BuildFrame();
        var quad = Assert.Single(frame.Commands).Quad;
        Assert.Equal(SceneKit.Named(6), quad.Color);
        // Flipping both ways swaps opposite texture corners, so the top left now takes (1, 1) and
        // the bottom right (0, 0).
        Assert.Equal((new Vector2(1f, 1f), Vector2.Zero), (quad.UvTopLeft, quad.UvBottomRight));
    }

    [Fact]
    public void Cameras_draw_render_textures_first_then_the_screen_by_depth_then_the_overlays()
    {
        using var host = new HeadlessHost();
        var rendering = host.Engine.Rendering;
        // Created first but with the higher depth, so it must still draw after the main camera.
        var late = new GameObject("late").AddComponent<Camera>();
        late.Depth = 5;
        late.ClearMode = CameraClearMode.Nothing;
        SceneKit.MainCamera();
        var film = new RenderTexture("film", 8, 8);
        var filming = new GameObject("film").AddComponent<Camera>();
        // A high depth must not delay this camera: it draws to a texture, which has to be filled
        // before a screen camera can show it.
        filming.Depth = 50;
        filming.TargetTexture = film;
        var overlay = new RecordingOverlay(3);
        // Registered as 9, 3, 5, so the expected order can only come from SortOrder.
        rendering.AddScreenSource(new RecordingOverlay(9));
        rendering.AddScreenSource(overlay);
        rendering.AddScreenSource(new ThrowingOverlay());

        host.Step();
        var passes = rendering.BuildFrame().Passes;

        // The passes are the film, the main camera, the late camera and a single one shared by the
        // overlays.
        Assert.Equal([film, null, null, null], passes.Select(p => p.Target));
        Assert.Equal([(8, 8), (1080, 1920), (1080, 1920), (1080, 1920)], passes.Select(p => (p.Viewport.Width, p.Viewport.Height)));
        Assert.NotNull(passes[1].ClearColor);
        // Later screen passes must not clear, or they would wipe out what the main camera has
        // drawn.
        Assert.Null(passes[2].ClearColor);
        Assert.Null(passes[3].ClearColor);
        // The overlay that throws sorts between these two, so seeing 9 shows that one failure does
        // not stop the rest.
        Assert.Equal([3, 9], RecordingOverlay.Emitted(rendering.Frame));
        // The exception's own text does not hold the type name, so the log entry itself must say
        // which source failed.
        Assert.Contains(host.Errors, e => e.Message.Contains(nameof(ThrowingOverlay)));
    }

    private sealed class RecordingOverlay(int order) : IScreenDrawSource
    {
        public int SortOrder => order;

        /// <summary>
        /// Recovers the orders by parsing the text commands back into numbers, in the order they
        /// were emitted; quads from cameras are passed over.
        /// </summary>
        public static IEnumerable<int> Emitted(DrawList list) => list.Commands.Where(c => c.Kind == DrawCommandKind.Text).Select(c => int.Parse(c.Text.Text));

        public void Emit(DrawList list, Screen screen) => list.AddText(new DrawText(this, order.ToString(), Vector2.Zero, Color.White));
    }

    private sealed class ThrowingOverlay : IScreenDrawSource
    {
        public int SortOrder => 5;

        public void Emit(DrawList list, Screen screen) => throw new InvalidOperationException("broken canvas");
    }
}
