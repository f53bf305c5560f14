using System.Globalization;

namespace Vesko.G;

/// <summary>The currencies (the boosters), keyed by item id.</summary>
public class DCurrency : IDataGSheet, IInit
{
    public static Dictionary<int, string> currencyNameDic = new();

    public Dictionary<int, CurrencyData> currencyDatas = new();

    /// <summary>Fills the name lookup from the rows.</summary>
    public void Init()
    {
        foreach (var row in currencyDatas.Values) currencyNameDic[row.id] = row.name;
    }

    /// <summary>Refills the rows from the currency page, keyed by its "id" column.</summary>
    /// <exception cref="InvalidDataException">The page has no "id" column, an id that is not an integer or
    /// one id twice; the rows before it stay. A page that is no whole table (see <see cref="CSVReader.ReadGSheet"/>)
    /// leaves the rows as they were.</exception>
    public void LoadGSheet()
    {
        var rows = CSVReader.ReadGSheet(MyKeys.GSheet.Sheet.GameData, MyKeys.GSheet.Page.Currency);
        currencyDatas.Clear();
        foreach (var row in rows)
        {
            if (!row.TryGetValue("id", out var cell)) throw new InvalidDataException("The currency page has no \"id\" column.");
            if (!int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
                throw new InvalidDataException($"The currency page's id \"{cell}\" is not an integer.");
            if (!currencyDatas.TryAdd(id, CSVReader.Create<CurrencyData>(row)))
                throw new InvalidDataException($"The currency page lists the id {id} more than once.");
        }
    }

    public static string GetCurrencyName(int id) => currencyNameDic.TryGetValue(id, out var name) ? name : string.Empty;

    [ResetForNewRun]
    private static void ResetForNewRun() => currencyNameDic = new Dictionary<int, string>();
}
