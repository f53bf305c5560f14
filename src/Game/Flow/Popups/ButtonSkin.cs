namespace Vesko.G;

/// <summary>
/// A cell of the skin list: the screw of its skin as it stands in a hole. It can be tapped only when the player
/// owns the skin, which it then puts on; the cell of the skin worn shows a tick, and every cell looks again when
/// a skin is chosen.
/// </summary>
public class ButtonSkin : EventListenerBaseOnEnable, ILoopItem, ISetData
{
    public Image? imgSkin;

    public GameObject? goTick;

    public int skinId;

    public ButtonUI? btnSkin;

    protected override void Awake()
    {
        btnSkin = GetComponent<ButtonUI>();
        if (btnSkin is not null) btnSkin.onClick = OnClick;
    }

    public void SetData(object obj)
    {
        if (obj is int id) Load(id).Forget();
    }

    public void ScrollCellIndex(int idx) => SetData(idx);

    public void ScrollCellReturn()
    {
    }

    private async Task Load(int id)
    {
        var data = await D.GetInstance();
        if (data is null) return;
        var sprite = await data.GetSkinNailDown(id);
        if (imgSkin is not null)
        {
            imgSkin.Sprite = sprite;
            imgSkin.SetNativeSize();
        }
        skinId = id;
        CheckSelection();
    }

    private void CheckSelection()
    {
        btnSkin?.SetInteractable(PlayerData.PlayerInventory.GetQuantity(skinId) > 0);
        goTick?.SetActive(skinId == PlayerData.PlayerSkin.currentSkinNail);
    }

    private void OnClick()
    {
        PlayerData.PlayerSkin.ChangeSkin(skinId);
        EventBus.Emit(MyKeys.Event.Game.SelectSkinNail, skinId);
    }

    protected override Dictionary<string, Action> GetListEvents() => new()
    {
        [MyKeys.Event.Game.SelectSkinNail] = OnSelectSkin,
    };

    private void OnSelectSkin()
    {
        if (EventBus.GetData(MyKeys.Event.Game.SelectSkinNail) is int) CheckSelection();
    }

    private void OnSkinChanged(int _) => CheckSelection();

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayerSkin.onChangeSkin += OnSkinChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PlayerSkin.onChangeSkin -= OnSkinChanged;
    }
}
