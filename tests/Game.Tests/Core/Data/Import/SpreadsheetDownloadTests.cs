/*
 * Runs CSVReader.ReadGSheet over real HTTP on loopback, from the request it sends to the rows or
 * the error it gives back. Where a LocalSpreadsheet answers, it is started before the
 * ImportFixture, because the fixture needs its address for the import settings that ReadGSheet
 * works from. The last test makes no request and checks how the service address is read from the
 * environment.
 */
using Rivet.Device;

namespace ScrewGame.Tests.Core.Data.Import;

public class SpreadsheetDownloadTests
{
    [Fact]
    public void A_page_is_fetched_from_the_csv_export_path_logged_and_read_quote_aware()
    {
        // The quoted name holds a comma, so a plain split on commas would give three cells under
        // two columns.
        const string csv = "id,name\n1001,\"Hint, small\"";
        using var server = LocalSpreadsheet.WithPages(new() { [959551821] = csv });
        using var fixture = new ImportFixture(server.Address);

        var rows = CSVReader.ReadGSheet("1AbC-d_9", 959551821);

        Assert.Equal(["id=1001;name=Hint, small"], CsvRows.Flatten(rows));
        Assert.Equal(["/spreadsheets/d/1AbC-d_9/export?format=csv&id=1AbC-d_9&gid=959551821"], server.Requests);
        Assert.Contains(fixture.Host.Log, e => e.Level == LogLevel.Info && e.Message == csv);
    }

    /// <summary>
    /// Several of these ids would change the path or query they are put into, such as
    /// "abc&amp;id=2", which would add a second id. The last shows that "letters" means ASCII
    /// letters only.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc/../x")]
    [InlineData("abc?gid=1")]
    [InlineData("abc&id=2")]
    [InlineData("ab c")]
    [InlineData("ab%2F")]
    [InlineData("abc.def")]
    [InlineData("abç")]
    public void A_sheet_id_outside_letters_digits_dash_and_underscore_is_refused_before_any_request(string sheet)
    {
        using var server = LocalSpreadsheet.WithPages(new() { [1] = "id\n1" });
        using var fixture = new ImportFixture(server.Address);

        var error = Assert.Throws<ArgumentException>(() => CSVReader.ReadGSheet(sheet, 1));

        // An empty id gets a message of its own, naming the environment variable that supplies the
        // id.
        Assert.Contains(sheet.Length == 0 ? "SCREWGAME_GSHEET_ID" : "only letters, digits, '-' and '_'", error.Message);
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// The third case answers with status 200, so only its HTML content type tells that it is no
    /// page.
    /// </summary>
    [Theory]
    [InlineData(404, "text/plain", "404")]
    [InlineData(500, "text/plain", "500")]
    [InlineData(200, "text/html; charset=utf-8", "shared")]
    public void An_answer_that_is_not_the_page_is_an_error(int status, string contentType, string message)
    {
        using var server = new LocalSpreadsheet(_ => new LocalSpreadsheet.Answer(status, contentType, "<html>sign in</html>"));
        using var fixture = new ImportFixture(server.Address);

        var error = Assert.Throws<HttpRequestException>(() => CSVReader.ReadGSheet("sheet", 5));

        Assert.Contains(message, error.Message);
        // A page that is accepted is logged whole, but the body of a refused answer must stay out
        // of the log.
        Assert.DoesNotContain(fixture.Host.Log, e => e.Message.Contains("sign in"));
    }

    [Fact]
    public void A_service_that_cannot_be_reached_is_an_error_naming_it()
    {
        // The port was free a moment ago and no server is started on it, so the connection itself
        // fails.
        var port = LocalSpreadsheet.FreeLoopbackPort();
        using var fixture = new ImportFixture(new Uri($"http://127.0.0.1:{port}/"));

        var error = Assert.Throws<HttpRequestException>(() => CSVReader.ReadGSheet("sheet", 5));

        Assert.Contains($"127.0.0.1:{port} cannot be reached", error.Message);
    }

    [Fact]
    public void A_service_that_does_not_answer_in_time_is_a_timeout()
    {
        // A null answer holds the request open until disposal, so only the 300 ms limit can end
        // the call.
        using var server = new LocalSpreadsheet(_ => null);
        using var fixture = new ImportFixture(server.Address, TimeSpan.FromMilliseconds(300));

        var error = Assert.Throws<TimeoutException>(() => CSVReader.ReadGSheet("sheet", 5));

        Assert.Contains("did not answer within 0.3 s", error.Message);
        // One request shows that the call did reach the server and was not repeated after the
        // timeout.
        Assert.Single(server.Requests);
    }

    [Fact]
    public void The_service_address_setting_must_be_http_or_https()
    {
        // The variable belongs to the whole process, so its earlier value is put back even when an
        // assertion fails.
        var previous = Environment.GetEnvironmentVariable("SCREWGAME_GSHEET_HOST");
        try
        {
            Environment.SetEnvironmentVariable("SCREWGAME_GSHEET_HOST", null);
            Assert.Equal(new Uri("https://docs.google.com"), Vesko.G.ImportSettings.ForProject("/project").SpreadsheetHost);
            Environment.SetEnvironmentVariable("SCREWGAME_GSHEET_HOST", "http://127.0.0.1:8080");
            Assert.Equal(new Uri("http://127.0.0.1:8080"), Vesko.G.ImportSettings.ForProject("/project").SpreadsheetHost);
            // This is a well-formed address, so it is the scheme that is refused, and already when
            // the settings are built.
            Environment.SetEnvironmentVariable("SCREWGAME_GSHEET_HOST", "ftp://sheets");
            Assert.Contains("SCREWGAME_GSHEET_HOST", Assert.Throws<ArgumentException>(() => Vesko.G.ImportSettings.ForProject("/project")).Message);
        }
        finally
        {
            Environment.SetEnvironmentVariable("SCREWGAME_GSHEET_HOST", previous);
        }
    }
}
