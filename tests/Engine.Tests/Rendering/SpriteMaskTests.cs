/*
 * Checks how sprite masks cut sprites, by building small scenes in a headless host and asking
 * which colour ends up on top at chosen points. A test makes the host first, lays pieces and
 * cut-outs with SceneKit, steps the host and then builds the frame to examine. DrawListProbe finds
 * the colour at a point from the frame's draw list, while the last test reads the draw commands
 * and the batch count instead. Layers that a test must tell apart have different colours, so one
 * probe shows which of them won.
 */
using Rivet.Rendering;

namespace Rivet.Tests.Rendering;

public class SpriteMaskTests
{
    /// <summary>
    /// The number given to SceneKit.Named is also the expected value in StackCases, so renumbering
    /// a colour here means changing those rows too.
    /// </summary>
    private static readonly Color Board = SceneKit.Named(1);
    private static readonly Color Below = SceneKit.Named(2);
    private static readonly Color Plate = SceneKit.Named(3);
    private static readonly Color Above = SceneKit.Named(4);

    /// <summary>
    /// A board, a plate below (order 3), the punched plate (order 5) with a cut-out at (0, 0), and a plate
    /// above (order 7) that reaches over the right part of the cut-out.
    /// </summary>
    private static DrawList StackedPlates(HeadlessHost host)
    {
        SceneKit.MainCamera();
        SceneKit.Piece("board", Vector2.Zero, 20f, 0, Board);
        // Sizes are full side lengths: this plate spans x from -2 to 0, so it lies under the left
        // half of the cut-out only, which spans -0.4 to 0.4.
        SceneKit.Piece("below", new Vector2(-1f, 0f), 2f, 3, Below, SpriteMaskInteraction.VisibleOutsideMask);
        var plate = SceneKit.Piece("plate", Vector2.Zero, 2f, 5, Plate, SpriteMaskInteraction.VisibleOutsideMask);
        SceneKit.CutOut(plate, Vector2.Zero, 0.8f);
        // Spans x from 0.2 to 2.2, so the cut-out has a strip from 0 to 0.2 with neither this
        // plate nor the lower one, where the board can show.
        SceneKit.Piece("above", new Vector2(1.2f, 0f), 2f, 7, Above, SpriteMaskInteraction.VisibleOutsideMask);
        host.Step();
        return host.Engine.Rendering.BuildFrame();
    }

    /// <summary>
    /// Each row holds a description, a point and the number of the colour expected there. For
    /// example (0.1, -0.3) is inside the cut-out, right of the lower plate's edge at 0 and left of
    /// the upper plate's edge at 0.2, so the board (1) is left.
    /// </summary>
    public static TheoryData<string, float, float, int> StackCases => new()
    {
        { "the plate away from its cut-out", -0.8f, -0.8f, 3 },
        { "the cut-out over the plate below shows that plate", -0.2f, 0f, 2 },
        { "the cut-out where nothing is below shows the board", 0.1f, -0.3f, 1 },
        { "the plate above is not cut", 0.3f, 0f, 4 },
        { "the board outside every plate", 5f, 5f, 1 },
    };

    [Theory]
    [MemberData(nameof(StackCases))]
    public void A_cut_out_shows_through_exactly_the_plate_it_was_punched_into(string what, float x, float y, int expected)
    {
        using var host = new HeadlessHost();
        var frame = StackedPlates(host);
        var seen = DrawListProbe.VisibleAt(frame, DrawListProbe.ScreenCameraPass(frame), new Vector2(x, y));
        Assert.True(seen == SceneKit.Named(expected), $"{what}: saw {seen}");
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void A_mask_acts_above_its_back_order_and_up_to_its_front_order(int rendererOrder, bool hidden)
    {
        using var host = new HeadlessHost();
        SceneKit.MainCamera();
        SceneKit.Piece("board", Vector2.Zero, 20f, -10, Board);
        SceneKit.Piece("sprite", Vector2.Zero, 2f, rendererOrder, Plate, SpriteMaskInteraction.VisibleOutsideMask);
        // The holder only lends its order to the mask. It stands at (8, 8), clear of both probed
        // points, while its cut-out is placed at the origin over the sprite.
        var holder = SceneKit.Piece("holder", new Vector2(8f, 8f), 1f, 5, Above);
        var mask = SceneKit.CutOut(holder, Vector2.Zero, 1f);
        // The range excludes its back end and includes its front end: with (5, 4) a sprite of
        // order 5 is cut, and those of order 4 and 6 are not.
        Assert.Equal((5, 4), (mask.FrontSortingOrder, mask.BackSortingOrder));
        host.Step();
        var frame = host.Engine.Rendering.BuildFrame();

        var seen = DrawListProbe.VisibleAt(frame, 0, Vector2.Zero);
        Assert.Equal(hidden ? Board : Plate, seen);
        // This point is inside the sprite, which reaches to 1, but outside the mask, which reaches
        // to 0.5, so the sprite shows whatever its order.
        Assert.Equal(Plate, DrawListProbe.VisibleAt(frame, 0, new Vector2(0.8f, 0.8f)));
    }

    [Fact]
    public void Inside_mask_draws_only_within_the_masks_and_not_at_all_without_one()
    {
        using var host = new HeadlessHost();
        SceneKit.MainCamera();
        SceneKit.Piece("board", Vector2.Zero, 20f, 0, Board);
        var window = SceneKit.Piece("window", Vector2.Zero, 2f, 5, Plate, SpriteMaskInteraction.VisibleInsideMask);
        SceneKit.CutOut(window, Vector2.Zero, 0.5f);
        // Order 8 is beyond the reach of the window's mask, so no mask applies to this piece and
        // it must not be drawn at all.
        SceneKit.Piece("unmasked", new Vector2(3f, 0f), 1f, 8, Above, SpriteMaskInteraction.VisibleInsideMask);
        host.Step();
        var frame = host.Engine.Rendering.BuildFrame();

        Assert.Equal(Plate, DrawListProbe.VisibleAt(frame, 0, Vector2.Zero));
        Assert.Equal(Board, DrawListProbe.VisibleAt(frame, 0, new Vector2(0.8f, 0f)));
        Assert.Equal(Board, DrawListProbe.VisibleAt(frame, 0, new Vector2(3f, 0f)));
    }

    [Fact]
    public void More_masked_plates_than_stencil_values_still_cut_only_their_own_plates()
    {
        using var host = new HeadlessHost();
        SceneKit.MainCamera(orthographicSize: 60f);
        SceneKit.Piece("board", Vector2.Zero, 200f, 0, Board);
        // 255 small plates in a row, each with its own cut-out, use up the stencil values; the next plate is
        // large and lies over the first plate's cut-out, which it must not inherit when its value comes round again.
        for (var i = 1; i < 256; i++)
        {
            // Plates are 0.2 apart and 0.15 wide, so neighbours never overlap and a wrong cut can
            // only come from a mix-up of masks.
            var small = SceneKit.Piece($"plate {i}", new Vector2(-30f + i * 0.2f, 10f), 0.15f, i, Below, SpriteMaskInteraction.VisibleOutsideMask);
            SceneKit.CutOut(small, small.Transform.Position.AsVector2(), 0.1f);
        }
        var big = SceneKit.Piece("big", new Vector2(-29.8f, 10f), 2f, 256, Plate, SpriteMaskInteraction.VisibleOutsideMask);
        // The cut-out lies over plate 5, at -30 + 5 * 0.2 = -29, whose own cut-out has the same
        // centre. The board is seen there only if both plates are cut.
        SceneKit.CutOut(big, new Vector2(-29f, 10f), 0.2f);
        host.Step();
        var frame = host.Engine.Rendering.BuildFrame();

        Assert.Equal(Plate, DrawListProbe.VisibleAt(frame, 0, new Vector2(-29.8f, 10f)));
        Assert.Equal(Board, DrawListProbe.VisibleAt(frame, 0, new Vector2(-29f, 10f)));
        Assert.Equal(Board, DrawListProbe.VisibleAt(frame, 0, new Vector2(-30f + 100 * 0.2f, 10f)));
        // An offset of 0.06 is past the cut-out's half width of 0.05 but within the plate's 0.075,
        // so the rim of plate 100 must remain.
        Assert.Equal(Below, DrawListProbe.VisibleAt(frame, 0, new Vector2(-30f + 100 * 0.2f + 0.06f, 10f)));
    }

    [Fact]
    public void Plates_that_share_a_set_of_masks_share_one_mask_write()
    {
        using var host = new HeadlessHost();
        SceneKit.MainCamera();
        var left = SceneKit.Piece("left", new Vector2(-2f, 0f), 1f, 5, Plate, SpriteMaskInteraction.VisibleOutsideMask);
        // The cut-out does not touch this plate, but both plates have order 5 and so come under
        // the same set of masks.
        SceneKit.Piece("right", new Vector2(2f, 0f), 1f, 5, Plate, SpriteMaskInteraction.VisibleOutsideMask);
        SceneKit.CutOut(left, new Vector2(-2f, 0f), 0.3f);
        host.Step();
        var frame = host.Engine.Rendering.BuildFrame();

        Assert.Single(frame.Commands, c => c.Kind == DrawCommandKind.Quad && c.Quad.Stencil == StencilMode.WriteMask);
        Assert.Equal(2, frame.Commands.Count(c => c.Quad.Stencil == StencilMode.OutsideMask));
        // One mask write and two plates make three quads; a count of 2 means the plates were
        // joined in one batch.
        Assert.Equal(2, DrawBatching.CountBatches(frame));
    }
}
