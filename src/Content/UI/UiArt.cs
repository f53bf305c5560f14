/*
 * Hands out the interface's sprites by property and loads each from its file on first use. The
 * properties go through Get, which looks in one dictionary and reads the file only on a miss; Hole
 * shares that dictionary but loads on its own, from another folder and without the screen scale.
 * Sprites stay cached as long as this object lives, so sharing one instance avoids loading them
 * again.
 */
using ScrewGame.Content.Art;

namespace ScrewGame.Content.UI;

/// <summary>The rendered pictures of the play screen and the popups ("Art/UI"), each read once when first used.</summary>
internal sealed class UiArt
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public Sprite BoosterButton => Get("booster_button");

    public Sprite BoosterHint => Get("booster_hint");

    public Sprite BoosterTime => Get("booster_time");

    public Sprite BoosterSkip => Get("booster_skip");

    public Sprite BoosterRemove => Get("booster_remove");

    public Sprite BoosterCount => Get("booster_count");

    public Sprite BoosterVideo => Get("booster_video");

    public Sprite StarOn => Get("star_on");

    public Sprite StarOff => Get("star_off");

    public Sprite SwitchOn => Get("switch_on");

    public Sprite SwitchOff => Get("switch_off");

    public Sprite SkinCell => Get("skin_cell");

    public Sprite Tick => Get("tick");

    public Sprite Menu => Get("icon_menu");

    public Sprite Replay => Get("icon_replay");

    public Sprite Settings => Get("icon_settings");

    public Sprite Skin => Get("icon_skin");

    public Sprite Leaderboard => Get("icon_leaderboard");

    public Sprite Sound => Get("icon_sound");

    public Sprite Music => Get("icon_music");

    public Sprite NoInternet => Get("icon_nointernet");

    /// <summary>The board's hole, at the board's scale: what a skin cell stands its screw in.</summary>
    public Sprite Hole => _sprites.TryGetValue("hole", out var hole) ? hole : _sprites["hole"] = ArtFiles.Sprite("Art/Level/hole.png");

    private Sprite Get(string name)
    {
        // The short name is both the cache key and the file name: "tick" is loaded from
        // "Art/UI/tick.png". "hole" is already taken as a key by the property above.
        if (!_sprites.TryGetValue(name, out var sprite)) _sprites[name] = sprite = ArtFiles.Sprite(Path(name), ArtFiles.ScreenPixelsPerUnit);
        return sprite;
    }

    private static string Path(string name) => "Art/UI/" + name + ".png";
}
