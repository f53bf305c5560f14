/*
 * Lays out the loading screen: a camera, an object that carries GameLoading, and a canvas with the
 * title art, the progress bar and a line for save problems. Build only creates and connects these;
 * the bar and the notice are driven by the components that are handed their parts here.
 */
namespace ScrewGame.Content.Scenes;

/// <summary>The scene a run starts in: the game's name, a screw, and a bar that fills while the game gets ready.</summary>
internal static class LoadingScene
{
    public const string Name = "Loading";

    public static void Build(Scene scene, ContentSprites sprites)
    {
        SceneCamera.Add();
        new GameObject("GameLoading").AddComponent<GameLoading>();

        var canvas = UiKit.Canvas(new GameObject("Loading Canvas"), sortingOrder: 0);
        var screw = UiKit.Rect(canvas, "Screw", new Vector2(0.5f), new Vector2(260f, 260f), new Vector2(0f, 420f));
        UiKit.Image(screw, Color.White, sprites.ScrewHead);
        var title = UiKit.Rect(canvas, "Title", new Vector2(0.5f), new Vector2(1000f, 180f), new Vector2(0f, 140f));
        UiKit.Label(title, "Screw Puzzle", 120f, Palette.Title, bold: true);
        var tagline = UiKit.Rect(canvas, "Tagline", new Vector2(0.5f), new Vector2(1000f, 80f), new Vector2(0f, 20f));
        UiKit.Label(tagline, "Unscrew the pins, drop every plate", 44f, Palette.TextDim);

        var track = UiKit.Rect(canvas, "Progress", new Vector2(0.5f), new Vector2(680f, 44f), new Vector2(0f, -520f));
        UiKit.Image(track, Palette.Track, sprites.RoundedRect);
        var fill = UiKit.Stretched(track, "Fill");
        UiKit.Image(fill, Palette.Fill, sprites.RoundedRect);
        // There is no Slider on this bar, unlike the one in the event win popup: LoadingProgress
        // works on the fill's rect directly, so the fill must stay a child of the track, whose
        // size it is stretched to.
        track.GameObject.AddComponent<LoadingProgress>().fill = fill;
        var caption = UiKit.Rect(canvas, "Caption", new Vector2(0.5f), new Vector2(680f, 70f), new Vector2(0f, -600f));
        UiKit.Label(caption, "Loading...", 40f, Palette.TextDim);
        var notice = UiKit.Rect(canvas, "Save Problem", new Vector2(0.5f), new Vector2(900f, 160f), new Vector2(0f, -760f));
        // The label starts empty, so the space under the bar looks blank until a text is set.
        canvas.GameObject.AddComponent<SaveProblemNotice>().label = UiKit.Label(notice, string.Empty, 36f, Palette.Text);
    }
}
