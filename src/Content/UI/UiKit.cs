namespace ScrewGame.Content.UI;

/// <summary>Builds UI trees in the reference resolution of 1080 x 1920.</summary>
internal static class UiKit
{
    public static readonly Vector2 Reference = new(1080f, 1920f);

    /// <summary>A screen's canvas, drawn through the scene's main camera like the popup canvas, so that its
    /// elements' world positions are the board's and the popups' (a notice shown at a button lands on it).</summary>
    public static Canvas Canvas(GameObject go, int sortingOrder)
    {
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        go.AddComponent<CamFinderForCanvas>();
        canvas.SortingLayerName = SortingLayers.UI;
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = Reference;
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A child element anchored at <paramref name="anchor"/> of its parent, <paramref name="size"/> big.</summary>
    public static RectTransform Rect(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A child element covering its whole parent.</summary>
    public static RectTransform Stretched(Component parent, string name)
    {
        var rect = Rect(parent, name, new Vector2(0.5f), Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    public static Image Image(RectTransform rect, Color color, Sprite? sprite = null)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        if (sprite is { Border.IsEmpty: false }) image.Type = ImageType.Sliced;
        return image;
    }

    public static Label Label(RectTransform rect, string text, float size, Color color, bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A bright rounded button with a bold caption and a darker edge below it, so it reads as
    /// something to press; its <see cref="ButtonUI"/> takes the click.</summary>
    public static ButtonUI Button(RectTransform parent, string name, string caption, Color color, Vector2 size, Vector2 position, Sprite rounded, float fontSize = 56f)
    {
        var rect = Rect(parent, name, new Vector2(0.5f), size, position);
        var edge = Rect(rect, "Edge", new Vector2(0.5f), size, new Vector2(0f, -10f));
        Image(edge, color * new Color(0.62f, 0.62f, 0.62f), rounded);
        var face = Stretched(rect, "Face");
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = Image(face, color, rounded);
        Label(Stretched(face, "Caption"), caption, fontSize, Palette.Text, bold: true);
        return rect.GameObject.AddComponent<ButtonUI>();
    }

    /// <summary>A rounded panel with a soft shadow under it.</summary>
    public static RectTransform Panel(RectTransform parent, string name, Vector2 size, Vector2 position, Color color, Sprite rounded)
    {
        var shadow = Rect(parent, name + " Shadow", new Vector2(0.5f), size + new Vector2(16f, 16f), position + new Vector2(0f, -18f));
        Image(shadow, Palette.Shadow, rounded);
        var panel = Rect(parent, name, new Vector2(0.5f), size, position);
        Image(panel, color, rounded);
        return panel;
    }

    /// <summary>An on/off switch drawn with two pictures: <paramref name="off"/> always, <paramref name="on"/>
    /// over it while the toggle is on. A click goes through the button to the <see cref="ToggleUI"/>, which flips it.</summary>
    public static ToggleUI Toggle(RectTransform parent, string name, Vector2 size, Vector2 position, Sprite off, Sprite on)
    {
        var rect = Rect(parent, name, new Vector2(0.5f), size, position);
        var background = Image(rect, Color.White, off);
        var lit = Image(Stretched(rect, "On"), Color.White, on);
        rect.GameObject.AddComponent<Button>().TargetGraphic = background;
        rect.GameObject.AddComponent<UIToggle>().Checkmark = lit;
        return rect.GameObject.AddComponent<ToggleUI>();
    }
}
