namespace Vesko.G;

/// <summary>
/// The offer after a skin-unlock level: one skin the player does not own, a screw skin as the player sees it
/// lifted or a board frame, granted and put on at once for a rewarded video. Declining (or closing) lets the
/// win sequence go on without it.
/// </summary>
public class NewItemPop : Popup
{
    public const string UnlockBoardText = "Unlock board";
    public const string UnlockScrewText = "Unlock screw";
    public const string Placement = "Unlock Screw Pop";

    public Label? txtUnlock;
    public Image? imgSkinScrew;
    public Image? imgSkinBoard;
    public ButtonUI? btnClaim;
    public ButtonUI? btnDecline;

    /// <summary>The skin on offer.</summary>
    public int skinId;

    public override void Init()
    {
        base.Init();
        if (btnClaim is not null) btnClaim.onClick = OnClaim;
        if (btnDecline is not null) btnDecline.onClick = OnDecline;
    }

    public override void Show(object[] objects) => ShowSkin(objects).Forget();

    private async Task ShowSkin(object[] objects)
    {
        base.Show(objects);
        if (objects.Length == 0 || objects[0] is not int id) return;
        skinId = id;
        imgSkinScrew?.GameObject.SetActive(false);
        imgSkinBoard?.GameObject.SetActive(false);
        if (GameFunction.IsThisType(skinId, PlayerSkin.SkinBoardDefault))
        {
            if (txtUnlock is not null) txtUnlock.Text = UnlockBoardText;
            var board = await MyKeys.Atlas.GetSprite(MyKeys.Atlas.BoardSkin, skinId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (imgSkinBoard is null) return;
            imgSkinBoard.Sprite = board;
            imgSkinBoard.GameObject.SetActive(true);
            return;
        }
        if (txtUnlock is not null) txtUnlock.Text = UnlockScrewText;
        var data = await D.GetInstance();
        if (data is null || imgSkinScrew is null) return;
        imgSkinScrew.Sprite = await data.GetSkinNailUp(skinId);
        imgSkinScrew.SetNativeSize();
        imgSkinScrew.GameObject.SetActive(true);
    }

    public void OnClaim() => GameFunction.ShowReward(Placement, () =>
    {
        PlayerData.PlayerInventory.AddQuantity(skinId, 1, string.Empty);
        PlayerData.PlayerSkin.ChangeSkin(skinId);
        OnClickClose();
        new EventWatchSkinPop().Post();
    }, PositionOf(btnClaim));

    public void OnDecline() => OnClickClose();
}
