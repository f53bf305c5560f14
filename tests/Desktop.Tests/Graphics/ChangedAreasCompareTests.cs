/*
 * Checks which screen areas ChangedAreas reports when it compares one frame's draw list with the
 * one before it. Nothing is rendered: each test builds lists by hand, gives a first one to Compare
 * through Seen as the baseline, then compares a second and reads Areas. Each Compare also makes
 * its list the next baseline, so the order of calls within a test matters.
 */
using System.Numerics;
using Rivet.Desktop.Graphics;
using Rivet.Rendering;

namespace Rivet.Desktop.Tests.Graphics;

public sealed class ChangedAreasCompareTests
{
    /// <summary>
    /// The pixel bytes never count here; the quads only need a texture to refer to.
    /// </summary>
    private static readonly Texture Board = new("board", 2, 2, new byte[16]);
    private static readonly RenderTexture Film = new("film", 4, 4);
    private static readonly PixelRect Screen = new(0, 0, 100, 200);

    // The pass maps x and y of 0..100 and 0..200 to the screen's pixels, y down as on the screen.
    private static readonly Matrix4x4 Pixels = Matrix4x4.CreateOrthographicOffCenter(0f, 100f, 200f, 0f, -1f, 1f);

    /// <summary>
    /// Each build is compared with Standard. The last case swaps the small second quad for one of
    /// 150 units, which covers 100 x 150 of the 100 x 200 screen, three quarters of it.
    /// </summary>
    public static TheoryData<string, Action<DrawList>> WholeScreen => new()
    {
        { "another clear colour", list => { list.BeginPass(null, Pixels, new Color(1f, 0f, 0f, 1f), Screen); Quad(list, Board, 10f, 10f); } },
        { "a pass more", list => { Standard(list); list.BeginPass(null, Pixels, null, Screen); } },
        { "a clip pushed", list => { Standard(list); list.PushClip(new RectF(0f, 0f, 5f, 5f)); list.PopClip(); } },
        { "text in a font it cannot measure", list => { Standard(list); list.AddText(new DrawText(Board, "Time: 098", Vector2.Zero, new Color(1f, 1f, 1f, 1f))); } },
        { "a change over most of the screen", list => { Pass(list); Quad(list, Board, 10f, 10f); Quad(list, Board, 0f, 0f, size: 150f); } },
    };

    [Fact]
    public void The_first_frame_is_drawn_whole_and_the_same_frame_after_it_draws_nothing()
    {
        var changes = new ChangedAreas();
        changes.Compare(Frame(Standard), Screen);
        Assert.Equal([Screen], changes.Areas);
        changes.Compare(Frame(Standard), Screen);
        Assert.Empty(changes.Areas);
        changes.Compare(Frame(Standard), Screen);
        Assert.Empty(changes.Areas);
    }

    [Fact]
    public void A_moved_quad_draws_where_it_was_and_where_it_is_and_nothing_else()
    {
        var changes = Seen(Standard);
        changes.Compare(Frame(list => { Pass(list); Quad(list, Board, 10f, 10f); Quad(list, Board, 60f, 150f); }), Screen);
        Assert.Contains(changes.Areas, a => Covers(a, 60, 150, 10, 10));
        Assert.Contains(changes.Areas, a => Covers(a, 60, 100, 10, 10));
        // The still quad ends at (20, 20) and the moving one starts at (60, 100), so the limits of
        // 50 and 90 leave each area up to 10 pixels of margin.
        Assert.All(changes.Areas, a => Assert.True(a.X >= 50 && a.Y >= 90, $"{a} takes in the still quad"));
    }

    [Fact]
    public void Quads_that_come_or_go_in_the_middle_draw_their_own_places_only()
    {
        // Removing the middle quad shifts the last one from third to second place in the list.
        // Comparing by position alone would mark the last quad's place too, and Assert.Single
        // would fail.
        var changes = Seen(list => { Pass(list); Quad(list, Board, 10f, 10f); Quad(list, Board, 40f, 40f); Quad(list, Board, 80f, 180f); });
        changes.Compare(Frame(list => { Pass(list); Quad(list, Board, 10f, 10f); Quad(list, Board, 80f, 180f); }), Screen);
        var area = Assert.Single(changes.Areas);
        Assert.True(Covers(area, 40, 40, 10, 10) && area.Width < 20 && area.Height < 20, $"{area}");
    }

    [Fact]
    public void Changes_far_apart_stay_apart_and_many_are_merged_into_few()
    {
        // Eight quads of 4 pixels stand on a diagonal, 11 apart in x and 24 in y. Each then moves
        // right by 1, so its old and new places together span 5 x 4 pixels: the first covers x 5
        // to 10.
        var changes = Seen(list => { Pass(list); for (var i = 0; i < 8; i++) Quad(list, Board, 5f + i * 11f, 5f + i * 24f, size: 4f); });
        changes.Compare(Frame(list => { Pass(list); for (var i = 0; i < 8; i++) Quad(list, Board, 6f + i * 11f, 5f + i * 24f, size: 4f); }), Screen);
        Assert.Equal(ChangedAreas.MostAreas, changes.Areas.Count);
        for (var i = 0; i < 8; i++) Assert.Contains(changes.Areas, a => Covers(a, 5 + i * 11, 5 + i * 24, 5, 4));

        // Two quads stay while six jump to the top edge, leaving six old and six new places to fit
        // within the limit.
        changes.Compare(Frame(list => { Pass(list); for (var i = 0; i < 8; i++) Quad(list, Board, 6f + i * 11f, i < 2 ? 5f + i * 24f : 0f, size: 4f); }), Screen);
        Assert.True(changes.Areas.Count <= ChangedAreas.MostAreas);
    }

    [Fact]
    public void A_repainted_texture_or_a_render_texture_on_screen_draws_its_quad_again()
    {
        var sign = new Texture("sign", 2, 2, new byte[16]);
        var changes = Seen(list => { Pass(list); Quad(list, sign, 30f, 30f); });
        // The new bytes equal the old ones, so it is the SetPixels call that must mark the quad,
        // not a difference in pixels.
        sign.SetPixels(new byte[16]);
        changes.Compare(Frame(list => { Pass(list); Quad(list, sign, 30f, 30f); }), Screen);
        Assert.True(Covers(Assert.Single(changes.Areas), 30, 30, 10, 10));
        changes.Compare(Frame(list => { Pass(list); Quad(list, sign, 30f, 30f); }), Screen);
        Assert.Empty(changes.Areas);

        changes.Compare(Frame(list => { Pass(list); Quad(list, Film, 30f, 30f); }), Screen);
        // The first Film frame differs by its texture; this one repeats it exactly and must still
        // mark the quad, because a render texture's contents can change without the list showing
        // it.
        changes.Compare(Frame(list => { Pass(list); Quad(list, Film, 30f, 30f); }), Screen);
        Assert.True(Covers(Assert.Single(changes.Areas), 30, 30, 10, 10));
    }

    [Fact]
    public void A_pass_into_a_render_texture_does_not_mark_the_screen()
    {
        static void WithFilm(DrawList list, float x)
        {
            // Only the quad inside the film pass moves, from x 0 to 1. The screen pass that
            // follows is the same in both frames and does not show Film.
            list.BeginPass(Film, Matrix4x4.Identity, null, new PixelRect(0, 0, 4, 4));
            Quad(list, Board, x, 0f);
            Standard(list);
        }
        var changes = Seen(list => WithFilm(list, 0f));
        changes.Compare(Frame(list => WithFilm(list, 1f)), Screen);
        Assert.Empty(changes.Areas);
    }

    [Theory]
    [MemberData(nameof(WholeScreen))]
    public void Some_changes_draw_the_whole_screen(string what, Action<DrawList> build)
    {
        var changes = Seen(Standard);
        changes.Compare(Frame(build), Screen);
        // Compared through Assert.True so that a failure names the case.
        Assert.True(changes.Areas.SequenceEqual([Screen]), what);
    }

    [Fact]
    public void A_forgotten_frame_or_another_screen_size_is_drawn_whole()
    {
        var changes = Seen(Standard);
        changes.Forget();
        changes.Compare(Frame(Standard), Screen);
        Assert.Equal([Screen], changes.Areas);
        // The list still draws to the 100 x 200 viewport; only the screen size given to Compare
        // changes.
        var larger = new PixelRect(0, 0, 200, 400);
        changes.Compare(Frame(Standard), larger);
        Assert.Equal([larger], changes.Areas);
    }

    private static ChangedAreas Seen(Action<DrawList> build)
    {
        var changes = new ChangedAreas();
        changes.Compare(Frame(build), Screen);
        return changes;
    }

    private static DrawList Frame(Action<DrawList> build)
    {
        // A new list for every frame means that equal frames can match only by content, not by
        // being the same object.
        var list = new DrawList();
        build(list);
        return list;
    }

    /// <summary>
    /// The baseline of most tests: one quad over x and y 10 to 20, another over x 60 to 70 and y
    /// 100 to 110.
    /// </summary>
    private static void Standard(DrawList list)
    {
        Pass(list);
        Quad(list, Board, 10f, 10f);
        Quad(list, Board, 60f, 100f);
    }

    /// <summary>
    /// True when the area holds the whole rectangle, shared edges included. A larger area passes
    /// too, so tests that care about excess check the size or position separately.
    /// </summary>
    private static bool Covers(PixelRect area, int x, int y, int width, int height)
        => area.X <= x && area.Y <= y && area.X + area.Width >= x + width && area.Y + area.Height >= y + height;

    private static void Pass(DrawList list) => list.BeginPass(null, Pixels, new Color(0f, 0f, 0f, 1f), Screen);

    /// <summary>A quad of <paramref name="size"/> pass units whose top-left corner is at (x, y).</summary>
    private static void Quad(DrawList list, Texture texture, float x, float y, float size = 10f) => list.AddQuad(new DrawQuad(
        texture, new Vector2(x, y + size), new Vector2(x + size, y + size), new Vector2(x + size, y), new Vector2(x, y), Vector2.Zero, Vector2.One, new Color(1f, 1f, 1f, 1f)));
}
