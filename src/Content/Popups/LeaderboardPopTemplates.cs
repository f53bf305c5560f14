/*
 * Supplies two templates that work as a pair: the popup, which holds an empty one-column grid, and
 * the row that is meant to fill it. Build wires the grid and the highlight into LeaderboardPop,
 * while Row wires two blank labels into LeaderboardItem. Both take their measures from RowSize, so
 * the grid's cells, the rows and the highlight change size together.
 */
namespace ScrewGame.Content.Popups;

/// <summary>The leaderboard: six rows on a card, the player's row lit by a golden frame; and its row template.</summary>
internal static class LeaderboardPopTemplates
{
    private static readonly Vector2 RowSize = new(740f, 100f);
    private const float RowGap = 12f;

    public static IEnumerable<ObjectTemplate> Create(ContentSprites sprites, UiArt art) =>
    [
        new(nameof(LeaderboardPop), go => Build(go, sprites, art)),
        new(MyKeys.Prefabs.LeaderboardItem, go => Row(go, sprites)),
    ];

    private static void Build(GameObject go, ContentSprites sprites, UiArt art)
    {
        var (root, pop) = PopupFrame.Build<LeaderboardPop>(go, aboveAds: true);
        pop.isPauseOnShow = true;
        var card = PopupFrame.Card(root, sprites, new Vector2(860f, 960f), "LEADERBOARD", Palette.Blue);
        PopupFrame.Picture(card, "Cup", art.Leaderboard, new Vector2(100f, 100f), 320f);

        // The frame is 768 by 128, so it shows 14 units beyond a row on each side. It is a filled
        // rectangle, created before the rows so that they draw over it.
        var highlight = UiKit.Rect(card, "Current", new Vector2(0.5f), RowSize + new Vector2(28f, 28f));
        UiKit.Image(highlight, Palette.Title, sprites.RoundedRect);
        pop.currentSelect = highlight.Transform;

        // The height counts one gap per row: six rows give 6 * 112 = 672, one gap of 12 more than
        // the cells themselves need.
        var rows = UiKit.Rect(card, "Rows", new Vector2(0.5f), new Vector2(RowSize.X, LeaderboardPop.RowCount * (RowSize.Y + RowGap)), new Vector2(0f, -110f));
        var grid = rows.GameObject.AddComponent<GridLayout>();
        grid.Columns = 1;
        grid.CellSize = RowSize;
        grid.Spacing = new Vector2(0f, RowGap);
        pop.content = rows.Transform;
        pop.btnClose = PopupFrame.CloseButton(card, sprites);
    }

    private static void Row(GameObject go, ContentSprites sprites)
    {
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = RowSize;
        UiKit.Image(rect, Palette.PanelInset, sprites.RoundedRect);
        var item = go.AddComponent<LeaderboardItem>();
        var rank = UiKit.Rect(rect, "Rank", new Vector2(0f, 0.5f), new Vector2(470f, RowSize.Y), new Vector2(270f, 0f));
        item.txtRank = UiKit.Label(rank, string.Empty, 42f, Palette.Text, bold: true, TextAnchor.MiddleLeft);
        var level = UiKit.Rect(rect, "Level", new Vector2(1f, 0.5f), new Vector2(230f, RowSize.Y), new Vector2(-145f, 0f));
        item.txtLevel = UiKit.Label(level, string.Empty, 42f, Palette.Title, bold: true, TextAnchor.MiddleRight);
    }
}
