/*
 * Builds the notice as a 760 by 110 root with one text child of the same size. The label starts
 * empty and is handed to TextNoti with the show time and float height, so the wording has to be
 * set at run time.
 */
namespace ScrewGame.Content.Notices;

/// <summary>The floating notice "noti_text": big bold yellow text over every screen.</summary>
internal static class NoticeTemplate
{
    public static ObjectTemplate Create(ContentSprites sprites) => new(MyKeys.Prefabs.NotiText, go => Build(go, sprites));

    private static void Build(GameObject go, ContentSprites sprites)
    {
        var root = go.AddComponent<Rivet.UI.RectTransform>();
        root.SizeDelta = new Vector2(760f, 110f);
        var pill = UiKit.Rect(root, "Text", new Vector2(0.5f), new Vector2(760f, 110f));
        var label = UiKit.Label(pill, string.Empty, 56f, Palette.Title, bold: true);
        var notice = go.AddComponent<TextNoti>();
        notice.txtNoti = label;
        notice.showTime = 1.2f;
        notice.floatPosY = 140f;
    }
}
