/*
 * Feeds mutated CSV pages to both readers and fills a currency record from every row; the only
 * failure accepted is InvalidDataException.
 */
namespace ScrewGame.Tests.Core.Data.Import;

public class CsvFuzzTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// Between them the seeds hold quoted commas, doubled quotes, a byte order mark, a break inside
    /// a cell and mixed line endings.
    /// </summary>
    private static readonly string[] Pages =
    [
        "id,start,name\n1001,3,Hint\n1002,2,\"Time, extra\"\n1003,1,Skip\n1004,0,\"Re\"\"move\"\n",
        "\uFEFFid,name,start\r\n1001,\"two\r\nlines\",5\r\n,\"\",\r\n1002,Time,-7\r",
    ];

    [Fact]
    public void Mutated_pages_read_as_rows_or_are_refused_as_bad_data_and_every_row_fills_a_record()
    {
        using var host = new HeadlessHost();
        var fuzz = new TextFuzz(1103, Pages, ",\"\n\r-019id");

        var cases = fuzz.Run(text =>
        {
            foreach (var row in CSVReader.Read(text)) CSVReader.Create<CurrencyData>(row);
            foreach (var row in CSVReader.ReadNew(text)) CSVReader.Create<CurrencyData>(row);
        }, e => e is InvalidDataException);

        output.WriteLine($"{cases} cases read.");

        Assert.True(cases >= 200, $"Only {cases} cases ran in the time given.");
    }
}
