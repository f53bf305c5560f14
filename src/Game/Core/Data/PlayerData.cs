using Vesko.G;

/// <summary>
/// The run's saved records. The first access to any of them loads all of them from the preference store;
/// loading the inventory gives one of each default skin when it is missing and, for a new inventory, queues
/// the grant of every currency's start amount on the start-up gate. The inventory counts as new until that
/// grant has run: a run that ends before it (or whose data root fails to load) grants it at the next start.
/// Once the data root is there, a chosen skin that is unknown or not owned goes back to its kind's default.
/// </summary>
public static class PlayerData
{
    private static Records? _records;

    public static PlayerInventory PlayerInventory => Loaded.Inventory;
    public static PlayerDaily PlayerDaily => Loaded.Daily;
    public static PlayerDataTemp PlayerDataTemp => Loaded.Temp;
    public static PlayerInfo PlayerInfo => Loaded.Info;
    public static PlayerSetting PlayerSetting => Loaded.Setting;
    public static PlayerSkin PlayerSkin => Loaded.Skin;
    public static PlayerTracking PlayerTracking => Loaded.Tracking;
    public static PlayerRemoteData PlayerRemoteData => Loaded.Remote;

    /// <summary>Set while a new inventory still waits for the start amounts; the grant removes it.</summary>
    public const string StartAmountsPendingKey = "PlayerInventory.startAmountsPending";

    private static bool _loading;

    private static Records Loaded
    {
        get
        {
            if (_records is not null) return _records;
            if (_loading) throw new InvalidOperationException("The saved records were read while they were being loaded.");
            _loading = true;
            try
            {
                return _records = Load();
            }
            finally
            {
                _loading = false;
            }
        }
    }

    private static Records Load()
    {
        var temp = new PlayerDataTemp();
        var setting = FunctionCommon.LoadData<PlayerSetting>();
        setting.InitSoundSetting();
        var info = FunctionCommon.LoadData<PlayerInfo>();
        var daily = FunctionCommon.LoadData<PlayerDaily>();
        var inventory = FunctionCommon.LoadData<PlayerInventory>(onNew: MarkStartAmountsPending, onLoaded: SetUpInventory);
        var remote = FunctionCommon.LoadData<PlayerRemoteData>();
        var skin = FunctionCommon.LoadData<PlayerSkin>();
        var tracking = FunctionCommon.LoadData<PlayerTracking>();
        SinglePrivaton<ResourceController>.Instance.AddQueue(data =>
        {
            if (data is not null) skin.KeepToOwnedSkins(data.dSkinData, inventory);
        });
        return new Records(inventory, daily, temp, info, setting, skin, tracking, remote);
    }

    // Written before the default skins save the inventory, so that a stored inventory never hides a missing grant.
    private static void MarkStartAmountsPending(PlayerInventory inventory) => Prefs.SetInt(StartAmountsPendingKey, 1);

    private static void SetUpInventory(PlayerInventory inventory)
    {
        if (Prefs.HasKey(StartAmountsPendingKey)) QueueStartAmounts(inventory);
        GiveDefaultSkins(inventory);
    }

    private static void QueueStartAmounts(PlayerInventory inventory) => SinglePrivaton<ResourceController>.Instance.AddQueue(data =>
    {
        if (data is null) throw new InvalidOperationException("The data root did not load, so the start amounts cannot be granted; they will be at the next start.");
        foreach (var row in data.dCurrency.currencyDatas.Values) inventory.AddQuantity(row.id, row.start, string.Empty);
        Prefs.DeleteKey(StartAmountsPendingKey);
    });

    private static void GiveDefaultSkins(PlayerInventory inventory)
    {
        if (inventory.GetQuantity(PlayerSkin.SkinNailDefault) <= 0) inventory.AddQuantity(PlayerSkin.SkinNailDefault, 1, string.Empty);
        if (inventory.GetQuantity(PlayerSkin.SkinBoardDefault) <= 0) inventory.AddQuantity(PlayerSkin.SkinBoardDefault, 1, string.Empty);
    }

    [ResetForNewRun]
    private static void ResetForNewRun()
    {
        _records = null;
        _loading = false;
    }

    private sealed record Records(
        PlayerInventory Inventory,
        PlayerDaily Daily,
        PlayerDataTemp Temp,
        PlayerInfo Info,
        PlayerSetting Setting,
        PlayerSkin Skin,
        PlayerTracking Tracking,
        PlayerRemoteData Remote);
}
