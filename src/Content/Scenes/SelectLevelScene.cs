using Rivet.Timing;
using Rivet.UI.Scrolling;
using ScrewGame.Content.Chooser;

namespace ScrewGame.Content.Scenes;

/// <summary>The level chooser: the title, two tabs for the normal and the Halloween track, and the scrolling
/// list of level rows.</summary>
internal static class SelectLevelScene
{
    public static string Name => MyKeys.Scene.SelectLevel;

    /// <summary>Where the level list starts, down from the screen's top, below the title and the tabs.</summary>
    private const float ListTop = 440f;

    private const float FrameBorder = 15f;

    /// <summary>The list's margin from the screen's sides, and from its bottom when no medium rectangle shows.</summary>
    private const float ListSide = 40f;

    public static void Build(Scene scene, ContentSprites sprites)
    {
        SceneCamera.Add();
        var canvasObject = new GameObject("Choose Level Canvas");
        var canvas = UiKit.Canvas(canvasObject, sortingOrder: 0);
        var root = canvas.RectTransform;

        var title = UiKit.Rect(root, "Title", new Vector2(0.5f, 1f), new Vector2(1000f, 160f), new Vector2(0f, -150f));
        UiKit.Label(title, "Choose a Level", 96f, Palette.Title, bold: true);

        var group = UiKit.Rect(root, "Tabs", new Vector2(0.5f, 1f), new Vector2(960f, 130f), new Vector2(0f, -310f)).GameObject.AddComponent<UIToggleGroup>();
        var normal = Tab(group, "Normal Tab", "Levels", new Vector2(-240f, 0f), Palette.Blue, sprites, isOn: true);
        var halloween = Tab(group, "Event Tab", "Halloween", new Vector2(240f, 0f), Palette.Halloween, sprites, isOn: false);

        // The medium rectangle shows with the chooser: the list ends above its band while it is on screen, and
        // takes the band when no rectangle comes (offline).
        var listRect = Between(root, "Levels", ListTop, AdBands.MRec, ListSide, ListSide);
        var frame = Between(root, "Levels Frame", ListTop - FrameBorder, AdBands.MRec - FrameBorder, ListSide - FrameBorder, ListSide - FrameBorder);
        frame.Transform.SetSiblingIndex(listRect.Transform.GetSiblingIndex());
        UiKit.Image(frame, Palette.PanelInset, sprites.RoundedRect);
        var list = listRect.GameObject.AddComponent<RecyclingScrollList>();
        list.CellHeight = ChooserTemplates.RowHeight;
        list.Spacing = 26f;
        list.PaddingTop = 30f;
        list.PaddingBottom = 30f;
        list.LoadCellTemplate(ChooserTemplates.RowKey).Forget();

        DevTools.Add(root, sprites, title, group);

        var chooser = canvasObject.AddComponent<UIChooseLevel>();
        chooser.scroll = list;
        chooser.tgNormal = normal;
        chooser.tgEvent = halloween;
    }

    /// <summary>A rect down the middle of the screen, as wide as the reference screen less <paramref name="side"/> on
    /// either side (a wider window widens the canvas, not the rows of buttons, so the list keeps their width),
    /// <paramref name="top"/> down from the top edge and <paramref name="bottomWithAd"/> up from the bottom edge
    /// while the medium rectangle shows, <paramref name="bottomWithoutAd"/> while none does.</summary>
    private static RectTransform Between(RectTransform root, string name, float top, float bottomWithAd, float side, float bottomWithoutAd)
    {
        var rect = UiKit.Rect(root, name, new Vector2(0.5f), Vector2.Zero);
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f));
        rect.SizeDelta = new Vector2(UiKit.Reference.X - 2f * side, -(top + bottomWithAd));
        rect.AnchoredPosition = new Vector2(0f, (bottomWithAd - top) / 2f);
        var fit = rect.GameObject.AddComponent<MrecBandFit>();
        fit.top = top;
        fit.bottomWithAd = bottomWithAd;
        fit.bottomWithoutAd = bottomWithoutAd;
        return rect;
    }

    /// <summary>A tab: a dim button that lights up in its track's colour while it is the one shown.</summary>
    private static ToggleUI Tab(UIToggleGroup group, string name, string caption, Vector2 position, Color color, ContentSprites sprites, bool isOn)
    {
        var rect = UiKit.Rect(group, name, new Vector2(0.5f), new Vector2(440f, 120f), position);
        var background = UiKit.Image(rect, Palette.BackgroundLight, sprites.RoundedRect);
        var lit = UiKit.Stretched(rect, "On");
        rect.GameObject.AddComponent<Button>().TargetGraphic = background;
        var toggle = rect.GameObject.AddComponent<UIToggle>();
        toggle.Checkmark = UiKit.Image(lit, color, sprites.RoundedRect);
        toggle.Group = group;
        toggle.SetIsOnWithoutNotify(isOn);
        UiKit.Label(UiKit.Stretched(rect, "Caption"), caption, 56f, Palette.Text, bold: true);
        return rect.GameObject.AddComponent<ToggleUI>();
    }
}
