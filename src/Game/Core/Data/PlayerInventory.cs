/// <summary>The counts of every item the player holds: boosters (the currency ids), screw skins and board
/// skins share one id space. A skin counts as owned when its count is above 0.</summary>
public class PlayerInventory : BasePlayerData<PlayerInventory>
{
    private static readonly Action<int, int> Nothing = static (_, _) => { };

    public Dictionary<int, int> itemDic = new();

    /// <summary>Raised with (item id, new count) inside every change, before the save.</summary>
    public static event Action<int, int> OnQuantityChanged = Nothing;

    /// <summary>The count of <paramref name="id"/>; an unknown id is entered with 0 (not saved by itself).</summary>
    public int GetQuantity(int id)
    {
        if (itemDic.TryGetValue(id, out var count)) return count;
        itemDic[id] = 0;
        return 0;
    }

    public void AddQuantity(int id, int value, string source) => SetQuantity(id, FunctionCommon.AddWithoutWrap(GetQuantity(id), value));

    /// <summary>Takes <paramref name="value"/> away without a lower bound: callers test <see cref="CanUse"/> first.</summary>
    public void SubQuantity(int id, int value, string source) => SetQuantity(id, FunctionCommon.AddWithoutWrap(GetQuantity(id), -(long)value));

    public static bool CanUse(int id, int quantity) => PlayerData.PlayerInventory.GetQuantity(id) >= quantity;

    private void SetQuantity(int id, int count)
    {
        itemDic[id] = count;
        OnQuantityChanged(id, count);
        Save();
    }

    [ResetForNewRun]
    private static void ResetForNewRun() => OnQuantityChanged = Nothing;
}
