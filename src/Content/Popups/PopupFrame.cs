using Rivet.UI.Transitions;

namespace ScrewGame.Content.Popups;

/// <summary>The parts every popup template shares: the full-screen frame with its window, relay and fades
/// over a dimmed screen, and the card with a coloured title ribbon that most popups show.</summary>
internal static class PopupFrame
{
    private const float FadeIn = 0.2f;
    private const float FadeOut = 0.25f;

    /// <summary>The full-screen rect with its group, window and relay, the dimmed background that takes the
    /// taps behind the popup, the fade in and out, and the popup component itself (added last), which brings the
    /// medium rectangle while open with <paramref name="aboveAds"/>.</summary>
    public static (RectTransform Root, T Popup) Build<T>(GameObject go, bool aboveAds = false) where T : Popup, new()
    {
        var root = go.AddComponent<RectTransform>();
        root.Stretch();
        go.AddComponent<CanvasGroup>();
        go.AddComponent<UIWindow>();
        Transition(root, UIWindow.OnTransitionsName, from: 0f, to: 1f, FadeIn);
        Transition(root, UIWindow.OffTransitionsName, from: 1f, to: 0f, FadeOut);
        UiKit.Image(UiKit.Stretched(root, "Dim"), Palette.Dim);
        go.AddComponent<LeanPopupCustom>();
        var popup = go.AddComponent<T>();
        popup.aboveAds = aboveAds;
        return (root, popup);
    }

    /// <summary>Where a card's centre may stand at most, above the middle of the screen: the medium rectangle
    /// that most popups bring takes the bottom 40 % of the screen, and the card must stay clear of it.</summary>
    private const float AboveAdsCentre = 330f;

    /// <summary>A card of <paramref name="size"/>, its title on a ribbon across the top: in the upper part of the
    /// screen, its bottom edge above the medium rectangle's band, when the popup on <paramref name="root"/> brings the
    /// rectangle (<see cref="Popup.aboveAds"/>), or else in the middle.</summary>
    public static RectTransform Card(RectTransform root, ContentSprites sprites, Vector2 size, string title, Color ribbon)
    {
        var aboveAds = root.GameObject.GetComponent<Popup>()!.aboveAds;
        var top = UiKit.Reference.Y / 2f - 90f - size.Y / 2f;
        var clearOfAds = -UiKit.Reference.Y / 2f + AdBands.MRec + size.Y / 2f;
        var position = new Vector2(0f, aboveAds ? MathF.Max(clearOfAds, MathF.Min(AboveAdsCentre, top)) : 0f);
        var card = UiKit.Panel(root, "Card", size, position, Palette.Panel, sprites.RoundedRect);
        var band = UiKit.Panel(card, "Ribbon", new Vector2(size.X + 60f, 150f), new Vector2(0f, size.Y / 2f - 20f), ribbon, sprites.RoundedRect);
        UiKit.Label(UiKit.Stretched(band, "Title"), title, 76f, Palette.Text, bold: true);
        return card;
    }

    /// <summary>A line of text on the card, <paramref name="y"/> above its centre.</summary>
    public static Label Text(RectTransform card, string name, string text, float y, float size = 46f, Color? color = null)
    {
        var rect = UiKit.Rect(card, name, new Vector2(0.5f), new Vector2(card.SizeDelta.X - 80f, size * 2.4f), new Vector2(0f, y));
        return UiKit.Label(rect, text, size, color ?? Palette.Text);
    }

    /// <summary>A picture in its own colours on the card, its centre <paramref name="y"/> above the card's.</summary>
    public static Image Picture(RectTransform card, string name, Sprite? sprite, Vector2 size, float y)
        => UiKit.Image(UiKit.Rect(card, name, new Vector2(0.5f), size, new Vector2(0f, y)), Color.White, sprite);

    /// <summary>A round close button on the card's top right corner.</summary>
    public static ButtonUI CloseButton(RectTransform card, ContentSprites sprites)
    {
        var corner = card.SizeDelta / 2f - new Vector2(10f, -40f);
        return UiKit.Button(card, "Close", "X", Palette.Red, new Vector2(110f, 110f), corner, sprites.RoundedRect, fontSize: 60f);
    }

    /// <summary>Places for the win confetti: the card's two top corners.</summary>
    public static List<Transform> ConfettiAnchors(RectTransform card)
    {
        var half = card.SizeDelta / 2f;
        return
        [
            UiKit.Rect(card, "Confetti Left", new Vector2(0.5f), Vector2.Zero, new Vector2(-half.X + 60f, half.Y)).Transform,
            UiKit.Rect(card, "Confetti Right", new Vector2(0.5f), Vector2.Zero, new Vector2(half.X - 60f, half.Y)).Transform,
        ];
    }

    /// <summary>A small play sign on the button's left: this choice plays a video.</summary>
    public static void VideoMark(ButtonUI button, ContentSprites sprites)
    {
        var face = button.Transform.Find("Face")!.GameObject.GetComponent<RectTransform>()!;
        var mark = UiKit.Rect(face, "Video", new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(70f, 0f));
        UiKit.Image(mark, Palette.Text, sprites.PlaySign);
    }

    private static void Transition(RectTransform root, string holder, float from, float to, float seconds)
    {
        var fade = UiKit.Stretched(root, holder).GameObject.AddComponent<FadeTransition>();
        fade.Data.From = from;
        fade.Data.To = to;
        fade.Data.Duration = seconds;
    }
}
