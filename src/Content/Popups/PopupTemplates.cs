using System.Numerics;
using Rivet.Assets;
using Rivet.Objects;
using Rivet.Rendering;
using Rivet.UI;
using Rivet.UI.Transitions;
using ScrewGame.Content.UI;

namespace ScrewGame.Content.Popups;

/// <summary>The popups, each under its class name: a window with fading transitions over a dimmed screen.</summary>
internal static class PopupTemplates
{
    private const float FadeIn = 0.2f;
    private const float FadeOut = 0.25f;

    public static void Register(AssetCatalogue catalogue, ContentSprites sprites)
        => catalogue.RegisterTemplate(new ObjectTemplate(nameof(LoadingPop), go => Loading(go, sprites)));

    private static void Loading(GameObject go, ContentSprites sprites)
    {
        var root = Frame<LoadingPop>(go);
        var panel = UiKit.Rect(root, "Panel", new Vector2(0.5f), new Vector2(620f, 300f));
        UiKit.Image(panel, Palette.BackgroundLight, sprites.RoundedRect);
        var screw = UiKit.Rect(panel, "Screw", new Vector2(0.5f), new Vector2(110f, 110f), new Vector2(0f, 50f));
        UiKit.Image(screw, Color.White, sprites.ScrewHead);
        var caption = UiKit.Rect(panel, "Caption", new Vector2(0.5f), new Vector2(560f, 80f), new Vector2(0f, -70f));
        UiKit.Label(caption, "Loading...", 48f, Palette.Text, bold: true);
    }

    /// <summary>The parts every popup has: the full-screen rect with its group, window and relay, the dimmed
    /// background that takes the taps behind the popup, and the fade in and out.</summary>
    private static RectTransform Frame<T>(GameObject go) where T : Popup, new()
    {
        var root = go.AddComponent<RectTransform>();
        root.Stretch();
        go.AddComponent<CanvasGroup>();
        go.AddComponent<UIWindow>();
        Transition(root, UIWindow.OnTransitionsName, from: 0f, to: 1f, FadeIn);
        Transition(root, UIWindow.OffTransitionsName, from: 1f, to: 0f, FadeOut);
        UiKit.Image(UiKit.Stretched(root, "Dim"), Palette.Dim);
        go.AddComponent<LeanPopupCustom>();
        go.AddComponent<T>();
        return root;
    }

    private static void Transition(RectTransform root, string holder, float from, float to, float seconds)
    {
        var fade = UiKit.Stretched(root, holder).GameObject.AddComponent<FadeTransition>();
        fade.Data.From = from;
        fade.Data.To = to;
        fade.Data.Duration = seconds;
    }
}
