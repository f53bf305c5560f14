/*
 * Builds the loading cover on the shared full-screen frame, but with its own 620 by 300 panel in
 * place of PopupFrame.Card, so it has no ribbon and no close button. The popup component is
 * discarded because nothing here needs wiring to it.
 */
namespace ScrewGame.Content.Popups;

/// <summary>The cover of a scene switch: a screw and "Loading..." on a small card.</summary>
internal static class LoadingPopTemplate
{
    public static ObjectTemplate Create(ContentSprites sprites) => new(nameof(LoadingPop), go => Build(go, sprites));

    private static void Build(GameObject go, ContentSprites sprites)
    {
        var (root, _) = PopupFrame.Build<LoadingPop>(go);
        var panel = UiKit.Rect(root, "Panel", new Vector2(0.5f), new Vector2(620f, 300f));
        UiKit.Image(panel, Palette.BackgroundLight, sprites.RoundedRect);
        PopupFrame.Picture(panel, "Screw", sprites.ScrewHead, new Vector2(110f, 110f), 50f);
        var caption = UiKit.Rect(panel, "Caption", new Vector2(0.5f), new Vector2(560f, 80f), new Vector2(0f, -70f));
        UiKit.Label(caption, "Loading...", 48f, Palette.Text, bold: true);
    }
}
