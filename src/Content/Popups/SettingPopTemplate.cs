/*
 * Builds the settings popup from two calls to Row, which returns the switch so that Build can hand
 * it to SettingPop. Rows are 180 high and their centres 220 apart, which leaves a gap of 40. A
 * further row would need a taller card, since only 60 units remain below the second one.
 */
namespace ScrewGame.Content.Popups;

/// <summary>The settings: a row each for sound and music, with its icon, its name and a green switch.</summary>
internal static class SettingPopTemplate
{
    private static readonly Vector2 SwitchSize = new(200f, 120f);

    public static ObjectTemplate Create(ContentSprites sprites, UiArt art) => new(nameof(SettingPop), go => Build(go, sprites, art));

    private static void Build(GameObject go, ContentSprites sprites, UiArt art)
    {
        var (root, pop) = PopupFrame.Build<SettingPop>(go, aboveAds: true);
        pop.isPauseOnShow = true;
        var card = PopupFrame.Card(root, sprites, new Vector2(860f, 620f), "SETTINGS", Palette.Blue);
        pop.btnSound = Row(card, sprites, art, "Sound", art.Sound, 60f);
        pop.btnMusic = Row(card, sprites, art, "Music", art.Music, -160f);
        pop.btnClose = PopupFrame.CloseButton(card, sprites);
    }

    private static ToggleUI Row(RectTransform card, ContentSprites sprites, UiArt art, string name, Sprite icon, float y)
    {
        var row = UiKit.Rect(card, name, new Vector2(0.5f), new Vector2(740f, 180f), new Vector2(0f, y));
        UiKit.Image(row, Palette.PanelInset, sprites.RoundedRect);
        UiKit.Image(UiKit.Rect(row, "Icon", new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(100f, 0f)), Color.White, icon);
        var caption = UiKit.Rect(row, "Caption", new Vector2(0f, 0.5f), new Vector2(300f, 120f), new Vector2(330f, 0f));
        UiKit.Label(caption, name, 56f, Palette.Text, bold: true, TextAnchor.MiddleLeft);
        // UiKit.Toggle is given a zero offset, and the switch is then moved to the row's right
        // edge. The anchors come first because AnchoredPosition is measured from them: at -140 a
        // switch 200 wide ends 40 units short of the edge.
        var toggle = UiKit.Toggle(row, "Switch", SwitchSize, Vector2.Zero, art.SwitchOff, art.SwitchOn);
        var rect = toggle.GetComponent<RectTransform>()!;
        rect.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        rect.AnchoredPosition = new Vector2(-140f, 0f);
        return toggle;
    }
}
