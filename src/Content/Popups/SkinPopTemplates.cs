/*
 * Supplies the skin list, the cell that goes into its grid, and the offer of a single new skin.
 * Each builder creates the visuals and stores the parts that change at run time in the fields of
 * SkinPop, ButtonSkin or NewItemPop. Screw and board pictures are left without a sprite here, so
 * they have to be filled in before they can show a skin. Both popups place their cards clear of
 * the ad band through aboveAds.
 */
namespace ScrewGame.Content.Popups;

/// <summary>The skin list with its cells, each a screw standing in a hole as on the board, and the new-skin
/// offer of the win sequence.</summary>
internal static class SkinPopTemplates
{
    private static readonly Vector2 CellSize = new(220f, 220f);

    /// <summary>How much bigger than on the board a cell shows its hole and screw.</summary>
    private const float CellZoom = 1.5f;

    private static readonly Vector2 ButtonSize = new(560f, 150f);

    public static IEnumerable<ObjectTemplate> Create(ContentSprites sprites, UiArt art) =>
    [
        new(nameof(SkinPop), go => Skins(go, sprites)),
        new(MyKeys.Prefabs.SkinItem, go => Cell(go, art)),
        new(nameof(NewItemPop), go => NewItem(go, sprites)),
    ];

    private static void Skins(GameObject go, ContentSprites sprites)
    {
        var (root, pop) = PopupFrame.Build<SkinPop>(go, aboveAds: true);
        pop.isPauseOnShow = true;
        var card = PopupFrame.Card(root, sprites, new Vector2(880f, 960f), "SKINS", Palette.Purple);
        PopupFrame.Text(card, "Caption", "Pick the screws you like.", 330f, 42f, Palette.TextDim);
        // Room for three columns and two rows: 3 * 220 + 2 * 30 = 720 wide and 2 * 220 + 30 = 470
        // high. The 3 here must match grid.Columns, and the 30s the grid's spacing.
        var cells = UiKit.Rect(card, "Cells", new Vector2(0.5f), new Vector2(3 * CellSize.X + 2 * 30f, 2 * CellSize.Y + 30f), new Vector2(0f, 50f));
        var grid = cells.GameObject.AddComponent<GridLayout>();
        grid.Columns = 3;
        grid.CellSize = CellSize;
        grid.Spacing = new Vector2(30f, 30f);
        pop.content = cells.Transform;
        pop.btnUnlock = UiKit.Button(card, "Unlock", "  Random Skin", Palette.Green, ButtonSize, new Vector2(0f, -320f), sprites.RoundedRect, 56f);
        // VideoMark looks up the button's "Face" child, so the button has to exist first. The sign
        // covers 28 to 112 units from the face's left edge.
        PopupFrame.VideoMark(pop.btnUnlock, sprites);
        pop.btnClose = PopupFrame.CloseButton(card, sprites);
    }

    private static void Cell(GameObject go, UiArt art)
    {
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = CellSize;
        UiKit.Image(rect, Color.White, art.SkinCell);
        // An empty, zero-sized parent that carries the zoom, so hole and screw grow together
        // around one centre while the cell's background and tick keep their own scale.
        var piece = UiKit.Rect(rect, "Piece", new Vector2(0.5f), Vector2.Zero);
        piece.Transform.LocalScale = new Vector3(CellZoom, CellZoom, 1f);
        var hole = UiKit.Image(UiKit.Rect(piece, "Hole", new Vector2(0.5f), Vector2.Zero), Color.White, art.Hole);
        hole.SetNativeSize();
        // Created after the hole so that it draws on top. It has neither sprite nor size yet,
        // unlike the hole, which takes its picture's native size at once.
        var screw = UiKit.Image(UiKit.Rect(piece, "Screw", new Vector2(0.5f), Vector2.Zero), Color.White);
        // Anchored to the cell's bottom right corner: 36 in from each edge with a half-size of 35
        // keeps the tick just inside. It starts hidden.
        var tick = UiKit.Rect(rect, "Tick", new Vector2(1f, 0f), new Vector2(70f, 70f), new Vector2(-36f, 36f));
        UiKit.Image(tick, Color.White, art.Tick);
        tick.GameObject.SetActive(false);
        // A skin not owned shows its screw faded: the button tints the screw, not the cell.
        go.AddComponent<Button>().TargetGraphic = screw;
        go.AddComponent<ButtonUI>();
        var cell = go.AddComponent<ButtonSkin>();
        cell.imgSkin = screw;
        cell.goTick = tick.GameObject;
    }

    private static void NewItem(GameObject go, ContentSprites sprites)
    {
        var (root, pop) = PopupFrame.Build<NewItemPop>(go, aboveAds: true);
        pop.isPauseOnShow = true;
        var card = PopupFrame.Card(root, sprites, new Vector2(860f, 960f), "NEW SKIN!", Palette.Purple);
        pop.txtUnlock = PopupFrame.Text(card, "Unlock", NewItemPop.UnlockScrewText, 330f, 56f, Palette.Title);
        pop.txtUnlock.Bold = true;
        var stage = UiKit.Rect(card, "Stage", new Vector2(0.5f), new Vector2(400f, 400f), new Vector2(0f, 70f));
        UiKit.Image(stage, Palette.PanelInset, sprites.RoundedRect);
        // The scale sits on a holder, so the screw can be sized from its own sprite and still
        // appear 2.6 times as large.
        var screwHolder = UiKit.Rect(stage, "Screw Holder", new Vector2(0.5f), Vector2.Zero);
        screwHolder.Transform.LocalScale = new Vector3(2.6f, 2.6f, 1f);
        pop.imgSkinScrew = UiKit.Image(UiKit.Rect(screwHolder, "Screw", new Vector2(0.5f), Vector2.Zero), Color.White);
        // Shares the stage with the screw picture. PreserveAspect fits a board of whatever
        // proportions inside 260 by 370 without stretching it.
        pop.imgSkinBoard = UiKit.Image(UiKit.Rect(stage, "Board", new Vector2(0.5f), new Vector2(260f, 370f)), Color.White);
        pop.imgSkinBoard.PreserveAspect = true;
        pop.btnClaim = UiKit.Button(card, "Claim", "  Claim", Palette.Green, ButtonSize, new Vector2(0f, -240f), sprites.RoundedRect, 60f);
        PopupFrame.VideoMark(pop.btnClaim, sprites);
        // This popup gets no close button from PopupFrame; declining is the way out offered beside
        // claiming.
        pop.btnDecline = UiKit.Button(card, "Decline", "No, thanks", Palette.BackgroundLight, new Vector2(400f, 100f), new Vector2(0f, -390f), sprites.RoundedRect, 44f);
    }
}
