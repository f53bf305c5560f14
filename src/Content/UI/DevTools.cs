using Rivet;

namespace ScrewGame.Content.UI;

/// <summary>
/// The development tools of a screen: a "DEV" button at the top left that opens the cheat panel (type an
/// item id and a count, then "Set"), and an eye toggle at the top right that hides and shows the marked
/// parts of the screen. They sit in the strip along the top edge, above the screen's own buttons. Outside a
/// development build they are not shown, and would stay inert if they were.
/// </summary>
internal static class DevTools
{
    private static readonly Vector2 CornerButton = new(140f, 60f);

    /// <summary>Down from the top edge to the middle of a corner button: clear of the rows below it.</summary>
    private const float CornerY = -34f;

    public static void Add(RectTransform root, ContentSprites sprites, params Component[] hideable)
    {
        foreach (var part in hideable) part.GameObject.AddComponent<ShowHideUI>();

        var panel = CheatPanel(root, sprites);
        var dev = UiKit.Rect(root, "Cheat Button", new Vector2(0f, 1f), CornerButton, new Vector2(90f, CornerY));
        var devImage = UiKit.Image(dev, Palette.Purple.WithAlpha(0.85f), sprites.RoundedRect);
        var devButton = dev.GameObject.AddComponent<Button>();
        devButton.TargetGraphic = devImage;
        UiKit.Label(UiKit.Stretched(dev, "Caption"), "DEV", 36f, Palette.Text, bold: true);
        var cheatButton = dev.GameObject.AddComponent<CheatButton>();
        cheatButton.buttonUI = devButton;
        cheatButton.toggleUI = dev.GameObject.AddComponent<UIToggle>();
        cheatButton.cheat = panel.GameObject;

        var trigger = UiKit.Rect(root, "Show Hide", new Vector2(1f, 1f), CornerButton, new Vector2(-90f, CornerY));
        trigger.GameObject.AddComponent<TriggerShowHideUI>();
        UiKit.Image(trigger, Palette.BackgroundLight.WithAlpha(0.85f), sprites.RoundedRect);
        trigger.GameObject.AddComponent<Button>();
        var toggle = trigger.GameObject.AddComponent<UIToggle>();
        toggle.SetIsOnWithoutNotify(true);
        toggle.Checkmark = UiKit.Label(UiKit.Stretched(trigger, "Shown"), "UI", 36f, Palette.Text, bold: true);
        trigger.GameObject.AddComponent<ToggleUI>();

        dev.GameObject.SetActive(Application.IsDevelopmentBuild);
        trigger.GameObject.SetActive(Application.IsDevelopmentBuild);
    }

    private static RectTransform CheatPanel(RectTransform root, ContentSprites sprites)
    {
        var panel = UiKit.Panel(root, "Cheat Panel", new Vector2(700f, 420f), new Vector2(0f, 380f), Palette.Panel, sprites.RoundedRect);
        // The shadow belongs to the panel so it hides with it.
        root.Transform.Find("Cheat Panel Shadow")!.SetParent(panel.Transform, worldPositionStays: true);
        panel.Transform.Find("Cheat Panel Shadow")!.SetAsFirstSibling();
        UiKit.Label(UiKit.Rect(panel, "Title", new Vector2(0.5f, 1f), new Vector2(660f, 80f), new Vector2(0f, -50f)), "Set an item's count", 44f, Palette.Title, bold: true);
        var cheat = panel.GameObject.AddComponent<CheatCurrency>();
        cheat.ifId = Field(panel, sprites, "Id", "item id (1 = 1001)", new Vector2(-170f, 20f));
        cheat.ifQuantity = Field(panel, sprites, "Quantity", "count", new Vector2(170f, 20f));
        cheat.btnCheat = UiKit.Button(panel, "Set", "Set", Palette.Green, new Vector2(300f, 110f), new Vector2(0f, -130f), sprites.RoundedRect).GetComponent<Button>();
        panel.GameObject.SetActive(false);
        return panel;
    }

    private static InputField Field(RectTransform panel, ContentSprites sprites, string name, string placeholder, Vector2 position)
    {
        var rect = UiKit.Rect(panel, name, new Vector2(0.5f), new Vector2(300f, 100f), position);
        UiKit.Image(rect, Palette.Track, sprites.RoundedRect);
        var field = rect.GameObject.AddComponent<InputField>();
        field.Placeholder = placeholder;
        field.CharacterLimit = 9;
        field.TextComponent = UiKit.Label(UiKit.Stretched(rect, "Text"), string.Empty, 38f, Palette.Text);
        return field;
    }
}
