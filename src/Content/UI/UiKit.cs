using System.Numerics;
using Rivet.Objects;
using Rivet.Rendering;
using Rivet.UI;

namespace ScrewGame.Content.UI;

/// <summary>Builds UI trees in the reference resolution of 1080 x 1920.</summary>
internal static class UiKit
{
    public static readonly Vector2 Reference = new(1080f, 1920f);

    public static Canvas Canvas(GameObject go, int sortingOrder)
    {
        var canvas = go.AddComponent<Canvas>();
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
}
