/*
 * Checks that the art matches what the game data and the level geometry expect. The first tests
 * load skins, frames and backgrounds through the engine's assets and compare names, sizes and
 * pivots, with no warning allowed in the log. The others read sprites directly through ArtFiles
 * and probe single pixels. Alpha and Pixel turn a point in units from the centre into a pixel, so
 * outlines can be written in the same units as the level's shapes.
 */
using System.Globalization;
using Rivet.Device;
using Rivet.Rendering;
using ScrewGame.Content;
using ScrewGame.Content.Art;

namespace ScrewGame.Tests.Art;

public class ArtTests
{
    [Fact]
    public void Every_screw_skin_of_the_data_has_its_screwed_in_and_lifted_sprites()
    {
        using var host = new HeadlessHost();
        GameContent.Register(host.Engine);
        var root = host.Outcome(D.GetInstance())!;

        Assert.NotEmpty(root.GetListSkinNail());
        foreach (var skin in root.GetListSkinNail())
        {
            var down = host.Outcome(root.GetSkinNailDown(skin));
            var up = host.Outcome(root.GetSkinNailUp(skin));
            Assert.Equal($"{skin}_1", down?.Name);
            Assert.Equal($"{skin}_2", up?.Name);
            // 104 pixels at 128 per unit is 0.8125 units. Both states share size and centred
            // pivot, so swapping them does not shift or resize the screw.
            Assert.All(new[] { down!, up! }, sprite => Assert.Equal((new Vector2(104f / 128f), new Vector2(0.5f)), (sprite.Size, sprite.Pivot)));
        }
        // Catches asset problems that are logged and do not surface as a failed load.
        Assert.DoesNotContain(host.Log, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Every_board_skin_has_its_frame_and_every_background_the_level_or_skin_can_ask_for_is_there()
    {
        using var host = new HeadlessHost();
        GameContent.Register(host.Engine);
        var root = host.Outcome(D.GetInstance())!;
        var frames = host.Outcome(host.Engine.Assets.LoadAsync<SpriteAtlas>(MyKeys.Atlas.BoardSkin))!;
        var backgrounds = host.Outcome(host.Engine.Assets.LoadAsync<SpriteAtlas>(MyKeys.Atlas.BG))!;

        // Both lists are sorted and compared whole, so a missing frame fails as well as one that
        // belongs to no skin.
        Assert.Equal(root.dSkinData.lstSkinBoard.Select(id => id.ToString(CultureInfo.InvariantCulture)).Order(), frames.Sprites.Select(s => s.Name).Order());
        // At 64 pixels per unit this is 9.21875 by 13.21875 units.
        Assert.All(frames.Sprites, frame => Assert.Equal(new Vector2(590f, 846f) / 64f, frame.Size));
        // totalBgCount is used as the highest index, not the number of pictures: a value of 3
        // means backgrounds 0, 1, 2 and 3, hence the + 1 here and in the range below.
        Assert.True(DLevelData.totalBgCount >= 3, $"only {DLevelData.totalBgCount + 1} numbered backgrounds");
        // Gathers the names to look up: the numbered backgrounds, the board skins except 20000,
        // and the Halloween id. Names are formatted with the invariant culture, as the atlas is
        // searched by exact text.
        var wanted = Enumerable.Range(0, DLevelData.totalBgCount + 1)
            .Concat(root.dSkinData.lstSkinBoard.Where(id => id != 20000))
            .Append(MyKeys.GameEvent.Halloween)
            .Select(id => id.ToString(CultureInfo.InvariantCulture));
        Assert.All(wanted, name => Assert.NotNull(backgrounds.GetSprite(name)));
        Assert.DoesNotContain(host.Log, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// One over the square root of two: both parts of a unit vector at 45 degrees, used for points
    /// on round corners.
    /// </summary>
    private const float Diagonal = 0.70710678f;

    /// <summary>
    /// Coordinates are in units from the centre at 128 pixels per unit. For plate_bar2, 282 pixels
    /// reach 1.10 units either side while the outline ends at 0.95, leaving about 19 pixels of
    /// margin. The diagonal point of plate_square lies on a corner of radius 0.45 around (0.5,
    /// 0.5), at about 0.818 on both axes. In plate_l and plate_t some points sit on inner edges,
    /// such as (-0.05, 0) facing right.
    /// </summary>
    public static TheoryData<string, int, int, float[]> Plates => new()
    {
        // name, canvas width and height in pixels, then points (x, y) on the outline with the way out (dx, dy)
        { "plate_bar2", 282, 154, [0.95f, 0f, 1f, 0f, 0f, 0.45f, 0f, 1f] },
        { "plate_bar3", 410, 154, [-1.45f, 0f, -1f, 0f, 0f, -0.45f, 0f, -1f] },
        { "plate_bar4", 538, 154, [1.95f, 0f, 1f, 0f, 1f, 0.45f, 0f, 1f] },
        { "plate_bar5", 666, 154, [2.45f, 0f, 1f, 0f, -2f, -0.45f, 0f, -1f] },
        { "plate_square", 282, 282, [0.95f, 0f, 1f, 0f, 0f, -0.95f, 0f, -1f, 0.5f + 0.45f * Diagonal, 0.5f + 0.45f * Diagonal, Diagonal, Diagonal] },
        { "plate_circle", 282, 282, [0.95f, 0f, 1f, 0f, 0f, 0.95f, 0f, 1f, -0.95f * Diagonal, -0.95f * Diagonal, -Diagonal, -Diagonal] },
        { "plate_l", 282, 410, [-0.5f, 1.45f, 0f, 1f, 0.95f, -1f, 1f, 0f, -0.95f, 0f, -1f, 0f, -0.05f, 0f, 1f, 0f, 0f, -1.45f, 0f, -1f] },
        { "plate_t", 410, 282, [1.45f, 0.5f, 1f, 0f, 0f, -0.95f, 0f, -1f, 0f, 0.95f, 0f, 1f, 0.45f, -0.2f, 1f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Plates))]
    public void A_plate_fills_its_outline_and_nothing_beyond_it(string name, int width, int height, float[] edge)
    {
        var plate = ArtFiles.Sprite($"Art/Level/{name}.png");
        var shadow = ArtFiles.Sprite($"Art/Level/{name}_shadow.png");

        Assert.Equal((width, height), (plate.Rect.Width, plate.Rect.Height));
        Assert.Equal((width, height), (shadow.Rect.Width, shadow.Rect.Height));
        Assert.Equal(128f, plate.PixelsPerUnit);
        // Four numbers describe one probe, so the length of each array must be a multiple of four.
        for (var i = 0; i < edge.Length; i += 4)
        {
            var point = new Vector2(edge[i], edge[i + 1]);
            var outward = new Vector2(edge[i + 2], edge[i + 3]);
            // 0.02 units is about 2.6 pixels, enough to step clear of the smoothed edge: fully
            // solid inside, fully clear outside. The shadow is still part-transparent at the same
            // point, so it shows beyond the plate as a soft rim.
            Assert.Equal(255, Alpha(plate, point - outward * 0.02f));
            Assert.Equal(0, Alpha(plate, point + outward * 0.02f));
            Assert.InRange(Alpha(shadow, point), 40, 200);
        }
    }

    [Theory]
    [InlineData("hole", 94)]
    [InlineData("slot_mask", 74)]
    [InlineData("bomb", 116)]
    public void The_round_pieces_have_the_agreed_canvas_and_a_solid_middle(string name, int size)
    {
        var sprite = ArtFiles.Sprite($"Art/Level/{name}.png");

        Assert.Equal((size, size), (sprite.Rect.Width, sprite.Rect.Height));
        Assert.Equal(255, Alpha(sprite, Vector2.Zero));
        // The point lies 0.44 of the size from the centre on both axes, about 0.62 along the
        // diagonal and so outside a circle of radius 0.5. For the hole of 94 pixels that is pixel
        // (5, 88), near the lower left corner, which is clear if the piece is round.
        Assert.Equal(0, Alpha(sprite, new Vector2(-0.44f * size / 128f, -0.44f * size / 128f)));
    }

    [Fact]
    public void The_cut_out_disc_is_white_with_the_hole_size_and_a_one_pixel_edge()
    {
        var mask = ArtFiles.Sprite("Art/Level/slot_mask.png");

        // 0.27 units is 34.56 pixels at 128 per unit, close to the 37-pixel half width of the
        // canvas; the disc must still be pure opaque white there.
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, Pixel(mask, new Vector2(0.27f, 0f)));
        Assert.Equal(0, Alpha(mask, new Vector2(0.29f, 0f)));
    }

    /// <summary>
    /// Pixels are stored as red, green, blue, alpha, so alpha is the fourth byte.
    /// </summary>
    private static byte Alpha(Sprite sprite, Vector2 point) => Pixel(sprite, point)[3];

    /// <summary>The pixel under a point given in units from the sprite's centre, y up.</summary>
    private static byte[] Pixel(Sprite sprite, Vector2 point)
    {
        var texture = sprite.Texture;
        var x = (int)MathF.Floor(texture.Width / 2f + point.X * sprite.PixelsPerUnit);
        // Y is subtracted because texture rows count downwards while points count upwards. In a
        // 282 by 154 plate the centre becomes pixel (141, 77), whose four bytes start at (77 * 282
        // + 141) * 4.
        var y = (int)MathF.Floor(texture.Height / 2f - point.Y * sprite.PixelsPerUnit);
        return texture.Pixels!.AsSpan((y * texture.Width + x) * 4, 4).ToArray();
    }
}
