/*
 * Checks that an atlas finds sprites by exact, case-sensitive name, gives null for an unknown,
 * empty or null name, and refuses two sprites that share a name.
 */
using Rivet.Rendering;

namespace Rivet.Tests.Assets;

public class SpriteAtlasTests
{
    [Fact]
    public void Sprites_are_found_by_their_exact_name()
    {
        var sheet = new Texture("sheet", 8, 4);
        var left = new Sprite("nail_0", sheet, new PixelRect(0, 0, 4, 4), new(0.5f, 0.5f));
        var right = new Sprite("nail_1", sheet, new PixelRect(4, 0, 4, 4), new(0.5f, 0.5f));
        var atlas = new SpriteAtlas("Nails", [left, right]);

        Assert.Same(right, atlas.GetSprite("nail_1"));
        Assert.Null(atlas.GetSprite("Nail_1"));
        Assert.Null(atlas.GetSprite(""));
        Assert.Null(atlas.GetSprite(null));
        Assert.Equal(2, atlas.SpriteCount);
    }

    [Fact]
    public void Two_sprites_of_one_name_are_refused()
    {
        var sheet = new Texture("sheet", 4, 4);
        // The two sprites are separate objects over one texture, so the shared name alone makes
        // the constructor throw, and the message has to quote it.
        var sprite = Sprite.Whole(sheet, name: "twin");
        Assert.Contains("'twin'", Assert.Throws<ArgumentException>(() => new SpriteAtlas("Atlas", [sprite, Sprite.Whole(sheet, name: "twin")])).Message);
    }
}
