using Rivet.Assets;

namespace ScrewGame.Content.Chooser;

/// <summary>The level chooser's list row and its level buttons: blue for the normal track, orange for the
/// Halloween track. A button shows the next level to win bright and big, won levels with a tick, and levels
/// further on greyed out behind a padlock.</summary>
internal static class ChooserTemplates
{
    public const string RowKey = "row_level";
    public const float RowHeight = 180f;
    public static readonly Vector2 ButtonSize = new(168f, 168f);
    private const float NumberHeight = 116f;
    private const float PadlockSize = 44f;

    public static void Register(AssetCatalogue catalogue, ContentSprites sprites, UiArt art)
    {
        catalogue.RegisterTemplate(new ObjectTemplate(RowKey, Row));
        catalogue.RegisterTemplate(new ObjectTemplate(MyKeys.Prefabs.ButtonLevel, go => Button(go, sprites, art, Palette.Blue, Palette.Green)));
        catalogue.RegisterTemplate(new ObjectTemplate(MyKeys.Prefabs.ButtonLevelEvent, go => Button(go, sprites, art, Palette.Halloween, Palette.Purple)));
    }

    private static void Row(GameObject go)
    {
        var rect = go.AddComponent<RectTransform>();
        // Anchored along the parent's top edge from left to right, so the zero width in SizeDelta
        // means exactly as wide as the parent.
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        rect.SizeDelta = new Vector2(0f, RowHeight);
        var grid = go.AddComponent<GridLayout>();
        grid.Columns = UIChooseLevel.ButtonsPerRow;
        grid.CellSize = ButtonSize;
        grid.Spacing = new Vector2(22f, 0f);
        go.AddComponent<RowButtonLevel>();
    }

    private static void Button(GameObject go, ContentSprites sprites, UiArt art, Color track, Color current)
    {
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = ButtonSize;
        UiKit.Image(rect, track * new Color(0.6f, 0.6f, 0.6f), sprites.RoundedRect);
        go.AddComponent<Button>();
        go.AddComponent<ButtonUI>();
        var button = go.AddComponent<ButtonLevel>();

        button.goPlayableLevel = Face(rect, "Locked Face", Palette.Locked, sprites).GameObject;
        button.goPass = Face(rect, "Passed Face", track, sprites).GameObject;
        var currentLook = UiKit.Stretched(rect, "Current");
        UiKit.Image(UiKit.Rect(currentLook, "Glow", new Vector2(0.5f), ButtonSize + new Vector2(26f, 26f)), Palette.Title, sprites.RoundedRect);
        Face(currentLook, "Current Face", current, sprites);
        button.goCurrentLevel = currentLook.GameObject;
        var tick = UiKit.Rect(button.goPass.GetComponent<RectTransform>()!, "Tick", new Vector2(1f, 0f), new Vector2(50f, 50f), new Vector2(-30f, 30f));
        UiKit.Image(tick, Color.White, art.Tick);

        // The number sits in the button's upper part and the padlock in the corner below it, clear of a
        // three-digit number's last digit.
        var number = UiKit.Rect(rect, "Level", new Vector2(0.5f, 1f), new Vector2(ButtonSize.X, NumberHeight), new Vector2(0f, -NumberHeight / 2f));
        button.txtLevel = UiKit.Label(number, "1", 60f, Palette.Text, bold: true);
        var padlock = UiKit.Rect(rect, "Lock", new Vector2(1f, 0f), new Vector2(PadlockSize, PadlockSize), new Vector2(-PadlockSize / 2f - 4f, PadlockSize / 2f + 4f));
        UiKit.Image(padlock, Palette.Steel, sprites.Padlock);
        button.goLock = padlock.GameObject;
    }

    /// <summary>The coloured face of one look, inset from the button's darker edge at the bottom.</summary>
    private static RectTransform Face(RectTransform button, string name, Color color, ContentSprites sprites)
    {
        // 10 units shorter and raised by 5, the face meets the button's top edge and leaves 10
        // units of dark edge at the bottom.
        var face = UiKit.Rect(button, name, new Vector2(0.5f), ButtonSize - new Vector2(0f, 10f), new Vector2(0f, 5f));
        UiKit.Image(face, color, sprites.RoundedRect);
        return face;
    }
}
