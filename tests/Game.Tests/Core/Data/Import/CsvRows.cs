namespace ScrewGame.Tests.Core.Data.Import;

/// <summary>Parsed rows written as "column=cell;column=cell", one string a row, so a table of cases can say
/// what it expects in one line.</summary>
internal static class CsvRows
{
    public static string[] Flatten(List<Dictionary<string, string>> rows)
        => rows.Select(row => string.Join(";", row.Select(cell => cell.Key + "=" + cell.Value))).ToArray();
}
