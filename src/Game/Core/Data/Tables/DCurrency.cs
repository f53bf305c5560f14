using Rivet.Hosting;

namespace Vesko.G;

/// <summary>The currencies (the boosters), keyed by item id.</summary>
public class DCurrency : IInit
{
    public static Dictionary<int, string> currencyNameDic = new();

    public Dictionary<int, CurrencyData> currencyDatas = new();

    /// <summary>Fills the name lookup from the rows.</summary>
    public void Init()
    {
        foreach (var row in currencyDatas.Values) currencyNameDic[row.id] = row.name;
    }

    public static string GetCurrencyName(int id) => currencyNameDic.TryGetValue(id, out var name) ? name : string.Empty;

    [ResetForNewRun]
    private static void ResetForNewRun() => currencyNameDic = new Dictionary<int, string>();
}
