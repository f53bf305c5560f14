namespace ScrewGame.Content.Scenes;

/// <summary>
/// The play screen's buttons: home and replay at the top left, settings at the top right, the skins and the
/// leaderboard below them, and the bar of the four boosters along the bottom, each with its count badge or,
/// when none is held, its video tag.
/// </summary>
internal static class PlayScreenHud
{
    /// <summary>The share of the screen's height the booster bar and the banner under it take at the bottom.</summary>
    public const float BoosterBarShare = 0.22f;

    /// <summary>The share of the screen's height the caption and the two rows of small buttons take at the top.</summary>
    public const float TopShare = 0.19f;

    private static readonly Vector2 IconButtonSize = new(130f, 130f);
    private const float MenuX = 95f;
    private const float ReplayX = 245f;

    /// <summary>How far in from each side the level caption keeps: clear of the replay button on the left and,
    /// the same on the right so the caption stays centred, of the settings button.</summary>
    public static float CaptionSideInset => ReplayX + IconButtonSize.X / 2f + 20f;
    private static readonly Vector2 BoosterSize = new(200f, 200f);
    private const float BoosterGap = 50f;
    /// <summary>The bar's centre above the bottom edge: clear of the banner ad along the bottom.</summary>
    private const float BoosterY = 300f;

    public static void Build(RectTransform canvas, ContentSprites sprites, UiArt art)
    {
        IconButton(canvas, "Menu", new Vector2(0f, 1f), new Vector2(MenuX, -150f), art.Menu, sprites).GameObject.AddComponent<ButtonMenu>();
        IconButton(canvas, "Replay", new Vector2(0f, 1f), new Vector2(ReplayX, -150f), art.Replay, sprites).GameObject.AddComponent<ButtonReplay>().showInter = true;
        IconButton(canvas, "Settings", new Vector2(1f, 1f), new Vector2(-MenuX, -150f), art.Settings, sprites).GameObject.AddComponent<ButtonSetting>();
        var skin = IconButton(canvas, "Skins", new Vector2(0f, 1f), new Vector2(MenuX, -290f), art.Skin, sprites);
        var leaderboard = IconButton(canvas, "Leaderboard", new Vector2(1f, 1f), new Vector2(-MenuX, -290f), art.Leaderboard, sprites);
        var controller = canvas.GameObject.AddComponent<GameController>();
        controller.btnSkin = skin;
        controller.btnLeaderboard = leaderboard;

        var bar = UiKit.Rect(canvas, "Boosters", new Vector2(0.5f, 0f), new Vector2(4 * BoosterSize.X + 3 * BoosterGap, BoosterSize.Y), new Vector2(0f, BoosterY));
        (int Id, Sprite Icon)[] boosters =
        [
            (ButtonBooster.Hint, art.BoosterHint),
            (ButtonBooster.ExtraTime, art.BoosterTime),
            (ButtonBooster.SkipLevel, art.BoosterSkip),
            (ButtonBooster.RemoveScrew, art.BoosterRemove),
        ];
        for (var i = 0; i < boosters.Length; i++)
        {
            var x = (i - (boosters.Length - 1) / 2f) * (BoosterSize.X + BoosterGap);
            Booster(bar, boosters[i].Id, boosters[i].Icon, new Vector2(x, 0f), art);
        }
    }

    /// <summary>A round-cornered tile with an icon: one of the screen's small buttons.</summary>
    private static ButtonUI IconButton(RectTransform canvas, string name, Vector2 anchor, Vector2 position, Sprite icon, ContentSprites sprites)
    {
        var rect = UiKit.Rect(canvas, name, anchor, IconButtonSize, position);
        var edge = UiKit.Rect(rect, "Edge", new Vector2(0.5f), IconButtonSize, new Vector2(0f, -8f));
        UiKit.Image(edge, Palette.Shadow, sprites.RoundedRect);
        var tile = UiKit.Image(UiKit.Stretched(rect, "Tile"), Palette.BackgroundLight, sprites.RoundedRect);
        UiKit.Image(UiKit.Rect(rect, "Icon", new Vector2(0.5f), IconButtonSize - new Vector2(30f, 30f)), Color.White, icon);
        rect.GameObject.AddComponent<Button>().TargetGraphic = tile;
        return rect.GameObject.AddComponent<ButtonUI>();
    }

    private static void Booster(RectTransform bar, int itemId, Sprite icon, Vector2 position, UiArt art)
    {
        var rect = UiKit.Rect(bar, "Booster " + itemId, new Vector2(0.5f), BoosterSize, position);
        var face = UiKit.Image(rect, Color.White, art.BoosterButton);
        UiKit.Image(UiKit.Rect(rect, "Icon", new Vector2(0.5f), BoosterSize * 0.72f), Color.White, icon);
        rect.GameObject.AddComponent<Button>().TargetGraphic = face;
        rect.GameObject.AddComponent<ButtonUI>();

        var badge = UiKit.Rect(rect, "Count", new Vector2(1f, 1f), new Vector2(76f, 76f), new Vector2(-22f, -22f));
        UiKit.Image(badge, Color.White, art.BoosterCount);
        var count = UiKit.Label(UiKit.Stretched(badge, "Number"), "0", 40f, Palette.Text, bold: true);
        count.GameObject.AddComponent<TextQuantity>().itemId = itemId;
        var video = UiKit.Rect(rect, "Video", new Vector2(1f, 1f), new Vector2(96f, 68f), new Vector2(-30f, -20f));
        UiKit.Image(video, Color.White, art.BoosterVideo);

        // Until the data says otherwise a booster shows its video tag, as it would with none held.
        badge.GameObject.SetActive(false);
        var booster = rect.GameObject.AddComponent<ButtonBooster>();
        booster.itemId = itemId;
        booster.goAvailable = badge.GameObject;
        booster.goNotAvailable = video.GameObject;
        booster.txtQuantity = count;
    }
}
