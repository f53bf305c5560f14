namespace Vesko.G;

/// <summary>
/// The skin list: every screw skin as a cell showing the screw as it stands in a hole; owned ones can be picked,
/// the current one carries a tick. The unlock button grants a random skin not owned yet for a rewarded video (a
/// board skin on the event track, which the list does not show). The cells are built on every show.
/// </summary>
public class SkinPop : Popup
{
    public const string Placement = "Skin";

    /// <summary>The parent of the cells.</summary>
    public Transform? content;

    public ButtonUI? btnUnlock;

    public override void Init()
    {
        base.Init();
        if (btnUnlock is not null) btnUnlock.onClick = OnClickUnlock;
    }

    public override void Show(object[] objects)
    {
        base.Show(objects);
        SinglePrivaton<ResourceController>.Instance.AddQueue(Fill);
        UpdateUnlockButton().Forget();
    }

    public override void OnHide()
    {
        base.OnHide();
        if (content is not null) ObjectPool.DespawnChildren(content);
    }

    public void OnClickUnlock()
    {
        GameFunction.ShowReward(Placement, () => Unlock().Forget(), PositionOf(btnUnlock));
    }

    private async Task Fill(D? data)
    {
        var template = await A.Get<ObjectTemplate>(MyKeys.Prefabs.SkinItem);
        if (template is null || data is null || !EngineObject.IsAlive(content)) return;
        foreach (var id in data.GetListSkinNail()) ObjectPool.Spawn(template, content)!.SendMessage(nameof(ISetData.SetData), id);
    }

    private async Task Unlock()
    {
        var data = await D.GetInstance();
        var id = data?.GetRandomSkinLock() ?? 0;
        if (id > 0)
        {
            PlayerData.PlayerInventory.AddQuantity(id, 1, string.Empty);
            PlayerData.PlayerSkin.ChangeSkin(id);
            new EventWatchSkinNail().Post();
        }
        await UpdateUnlockButton();
    }

    private async Task UpdateUnlockButton()
    {
        var data = await D.GetInstance();
        btnUnlock?.SetInteractable(data is not null && data.GetRandomSkinLock() > 0);
    }
}
