namespace Vesko.G;

/// <summary>The made-up rival names of the leaderboard.</summary>
public class DLeaderboardData : IDataGSheet
{
    public List<string> lstNameFake = new();

    /// <summary>Refills the names from the "name" column of the leaderboard page, in sheet order, leaving out empty cells.</summary>
    /// <exception cref="InvalidDataException">The page has no "name" column; a page that is no whole table
    /// (see <see cref="CSVReader.ReadGSheet"/>) leaves the names as they were.</exception>
    public void LoadGSheet()
    {
        var rows = CSVReader.ReadGSheet(MyKeys.GSheet.Sheet.GameData, MyKeys.GSheet.Page.Leaderboard);
        lstNameFake.Clear();
        foreach (var row in rows)
        {
            if (!row.TryGetValue("name", out var name)) throw new InvalidDataException("The leaderboard page has no \"name\" column.");
            if (name.Length > 0) lstNameFake.Add(name);
        }
    }
}
