/*
 * Checks when RepeatedFrame answers that a frame need not be drawn again. Repeats takes a frame's
 * draw list and compares it with the one given before, so each test feeds lists in order to an
 * instance of its own. The helpers build every list anew, so a true answer has to rest on equal
 * content and not on the same list object. Textures are shared between the lists, since a frame
 * counts as repeated only while its textures stay unchanged too.
 */
using System.Numerics;
using Rivet.Desktop.Graphics;
using Rivet.Rendering;

namespace Rivet.Desktop.Tests;

public sealed class RepeatedFrameTests
{
    /// <summary>
    /// 16 bytes are 2 x 2 pixels of 4 bytes each.
    /// </summary>
    private static readonly Texture Board = new("board", 2, 2, new byte[16]);
    private static readonly RenderTexture Film = new("film", 4, 4);
    private static readonly PixelRect Screen = new(0, 0, 100, 200);

    /// <summary>
    /// The flag is the answer expected when the variant is given twice in a row; it is false where
    /// a frame writes to or reads from Film. Rows hold builders rather than lists so the test can
    /// build the same frame twice.
    /// </summary>
    public static TheoryData<string, bool, Action<DrawList>> Changes => new()
    {
        { "a quad moved", true, list => { Pass(list); Quad(list, Board, x: 1f); } },
        { "a quad more", true, list => { Pass(list); Quad(list, Board); Quad(list, Board); } },
        { "another clear colour", true, list => { list.BeginPass(null, Matrix4x4.Identity, new Color(1f, 0f, 0f, 1f), Screen); Quad(list, Board); } },
        { "a pass into a render texture", false, list => { list.BeginPass(Film, Matrix4x4.Identity, null, new PixelRect(0, 0, 4, 4)); Pass(list); Quad(list, Board); } },
        { "a read-back", false, list => { Pass(list); Quad(list, Board); list.AddReadback(new TextureReadback(Film, new Texture("copy", 4, 4))); } },
        { "other text", true, list => { Pass(list); Quad(list, Board); list.AddText(new DrawText(Board, "Time: 098", Vector2.Zero, new Color(1f, 1f, 1f, 1f))); } },
    };

    [Fact]
    public void The_first_frame_is_drawn_and_the_same_frame_after_it_is_kept()
    {
        var repeated = new RepeatedFrame();
        Assert.False(repeated.Repeats(Standard()));
        Assert.True(repeated.Repeats(Standard()));
        Assert.True(repeated.Repeats(Standard()));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_that_differs_is_drawn_and_kept_once_repeated_unless_it_draws_into_or_reads_back_a_render_texture(string what, bool keptWhenRepeated, Action<DrawList> build)
    {
        var repeated = new RepeatedFrame();
        repeated.Repeats(Standard());
        var changed = new DrawList();
        build(changed);
        Assert.False(repeated.Repeats(changed), what);
        var again = new DrawList();
        build(again);
        // This compares the variant with its own twin, since the call above made the variant the
        // frame to compare with.
        Assert.Equal(keptWhenRepeated, repeated.Repeats(again));
    }

    [Fact]
    public void A_repainted_texture_or_a_render_texture_on_screen_is_drawn_again()
    {
        var sign = new Texture("sign", 2, 2, new byte[16]);
        var repeated = new RepeatedFrame();
        repeated.Repeats(With(sign));
        // The new pixels equal the old ones, all zero, yet the next frame must be drawn: setting
        // pixels counts as a change in itself.
        sign.SetPixels(new byte[16]);
        Assert.False(repeated.Repeats(With(sign)));
        Assert.True(repeated.Repeats(With(sign)));

        repeated.Repeats(With(Film));
        // Both lists are alike, but a render texture's content can change without the list showing
        // it, so such a frame never counts as repeated.
        Assert.False(repeated.Repeats(With(Film)));
    }

    [Fact]
    public void A_forgotten_frame_is_drawn_again()
    {
        var repeated = new RepeatedFrame();
        repeated.Repeats(Standard());
        repeated.Forget();
        Assert.False(repeated.Repeats(Standard()));
    }

    private static DrawList Standard() => With(Board);

    /// <summary>
    /// The text uses Board whatever texture is passed, so these frames differ from each other only
    /// in the quad's texture.
    /// </summary>
    private static DrawList With(Texture texture)
    {
        var list = new DrawList();
        Pass(list);
        Quad(list, texture);
        list.AddText(new DrawText(Board, "Time: 099", Vector2.Zero, new Color(1f, 1f, 1f, 1f)));
        return list;
    }

    private static void Pass(DrawList list) => list.BeginPass(null, Matrix4x4.Identity, new Color(0f, 0f, 0f, 1f), Screen);

    /// <summary>
    /// A unit square whose left edge is at x: x = 1 spans 1 to 2 across and 0 to 1 in height.
    /// </summary>
    private static void Quad(DrawList list, Texture texture, float x = 0f) => list.AddQuad(new DrawQuad(
        texture, new Vector2(x, 0f), new Vector2(x + 1f, 0f), new Vector2(x + 1f, 1f), new Vector2(x, 1f), Vector2.Zero, Vector2.One, new Color(1f, 1f, 1f, 1f)));
}
