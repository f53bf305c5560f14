/*
 * Sets out the rules of the two CSV readers as tables of text and expected rows, with CsvRows
 * turning each parsed row into one string. ReadNew respects quotes and refuses lines it cannot key
 * by the header; Read splits on every comma and break and drops what does not fit.
 */
using Rivet.Assets;
using Rivet.Device;

namespace ScrewGame.Tests.Core.Data.Import;

public class CsvParsingTests
{
    /// <summary>
    /// A line feed at the very end opens one more row, which has only an empty id. A short line
    /// leaves its missing columns out of the row instead of giving them empty cells. A carriage
    /// return is dropped at the end of a cell, even a quoted one, but kept in the middle.
    /// </summary>
    public static TheoryData<string, string[]> QuoteAwareCases => new()
    {
        { "id,name\n1,Hint", ["id=1;name=Hint"] },
        { "id,name\n\"a,b\",2", ["id=a,b;name=2"] },
        { "id,name\n\"p\"\",q\",2", ["id=p\",q;name=2"] },
        { "id\nx\"\"y", ["id=x\"y"] },
        { "id,name\n\"two\nlines\",2", ["id=two\nlines;name=2"] },
        { "id,name\n1,2\n3,4\n", ["id=1;name=2", "id=3;name=4", "id="] },
        { "id,name\r\n1,2\r\n3,4", ["id=1;name=2", "id=3;name=4"] },
        { "id,name\n\n1,2", ["id=", "id=1;name=2"] },
        { "id,name\n1", ["id=1"] },
        { "\"id\",name\n\"\",\"x\r\"", ["id=;name=x"] },
        { "id\n\"say \"\"hi\"\"\"", ["id=say \"hi\""] },
        { "id,name\n\"\"\"quoted\"\"\",\"\"", ["id=\"quoted\";name="] },
        { "id,name\r1,2\r3,4", ["id=1;name=2", "id=3;name=4"] },
        { "id,name\r1,\"two\rlines\"", ["id=1;name=two\rlines"] },
        { "\uFEFFid,name\n1,2", ["id=1;name=2"] },
        { "id,name", [] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(QuoteAwareCases))]
    public void The_quote_aware_reader_keys_every_line_after_the_header_by_its_names(string text, string[] rows)
        => Assert.Equal(rows, CsvRows.Flatten(CSVReader.ReadNew(text)));

    [Fact]
    public void Lines_ending_in_cr_lf_read_as_lines_ending_in_lf()
    {
        const string text = "id,start,name\n1001,2,\"Add, Time\"\n1002,1,Skip\n";
        Assert.Equal(CsvRows.Flatten(CSVReader.ReadNew(text)), CsvRows.Flatten(CSVReader.ReadNew(text.Replace("\n", "\r\n"))));
    }

    [Theory]
    [InlineData("id\n1,2", "more cells than the header")]
    [InlineData("id,id\n1,2", "\"id\" more than once")]
    [InlineData("id,name\n1,\"Hint\n2,Skip\n", "line 2 opens a quote that is never closed")]
    [InlineData("\"id,name\n1,2", "line 1 opens a quote")]
    public void A_line_the_header_cannot_name_stops_the_read(string text, string message)
        => Assert.Contains(message, Assert.Throws<InvalidDataException>(() => CSVReader.ReadNew(text)).Message);

    /// <summary>
    /// The names are only put to use when a line is keyed by them, so the repeated column is
    /// refused with the first row and not before.
    /// </summary>
    [Fact]
    public void A_header_naming_a_column_twice_is_no_error_while_no_line_is_under_it()
        => Assert.Empty(CSVReader.ReadNew("id,id"));

    /// <summary>
    /// In the third case "a,b",2 becomes three cells with the quotes still in them; the header
    /// names two, so the 2 is lost. ReadNew refuses such a surplus cell with an exception.
    /// </summary>
    [Theory]
    [InlineData("id,name\n1,2", new[] { "id=1;name=2" })]
    [InlineData("id,name\r\n1,2\r\n3,4\r\n", new[] { "id=1;name=2", "id=3;name=4" })]
    [InlineData("id,name\n\"a,b\",2", new[] { "id=\"a;name=b\"" })]
    [InlineData("\"id\",name\n\"1\", 2", new[] { "id=\"1\";name= 2" })]
    [InlineData("id,name\n,2\n3,4", new[] { "id=3;name=4" })]
    [InlineData("id\n1,2", new[] { "id=1" })]
    [InlineData("id,name", new string[0])]
    public void The_plain_reader_splits_on_every_comma_and_line_break_and_skips_lines_without_a_first_cell(string text, string[] rows)
        => Assert.Equal(rows, CsvRows.Flatten(CSVReader.Read(text)));

    [Fact]
    public void The_plain_reader_logs_an_error_for_no_text_and_gives_no_rows()
    {
        using var host = new HeadlessHost();

        // The casts choose between the text and the asset overload, as a bare null would fit both.
        // Each of the three calls logs its own error.
        Assert.Empty(CSVReader.Read((string?)null));
        Assert.Empty(CSVReader.Read(string.Empty));
        Assert.Empty(CSVReader.Read((TextAsset?)null));
        Assert.Equal(["[ReadData] Read data null", "[ReadData] Read data null", "[ReadData] Read data null"],
            host.Log.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
        Assert.Equal(["id=1"], CsvRows.Flatten(CSVReader.Read(new TextAsset("table", "id\n1"))));
    }
}
