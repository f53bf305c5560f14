using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using Vesko.G;

public static partial class CSVReader
{
    /// <summary>
    /// Downloads page <paramref name="gid"/> of the spreadsheet <paramref name="sheet"/> as CSV from the
    /// service of <see cref="ImportSettings.Current"/>, writes the text to the engine log and reads it with
    /// <see cref="ReadNew(string)"/>. Blocks until the download is done: the import runs alone in the authoring tool.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="sheet"/> is empty or holds a character other than
    /// a letter, a digit, '-' or '_'.</exception>
    /// <exception cref="HttpRequestException">The service cannot be reached or does not answer with the page.</exception>
    /// <exception cref="TimeoutException">No answer within the settings' download time.</exception>
    /// <exception cref="InvalidDataException">The page is no whole table: no row under its header (an empty
    /// answer, a header alone, a page that is not the sheet), a row with fewer cells than the header names
    /// (an answer cut short), or text that is not CSV.</exception>
    public static List<Dictionary<string, string>> ReadGSheet(string sheet, int gid)
    {
        var settings = ImportSettings.Current;
        var text = Download(ExportAddress(settings.SpreadsheetHost, sheet, gid), settings.DownloadTimeout);
        Log.Info(text);
        var rows = ReadNew(text, out var columns);
        RequireWholeRows(rows, columns, gid);
        return rows;
    }

    // A refill empties its table before it reads: a page without rows or with a row cut short would leave a
    // damaged table behind it, so neither ever reaches one.
    private static void RequireWholeRows(List<Dictionary<string, string>> rows, int columns, int gid)
    {
        var filled = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (IsBlankLine(row)) continue;
            filled++;
            if (row.Count < columns)
                throw new InvalidDataException($"Row {i + 1} of page {gid} has {row.Count} of the {columns} cells its header names: the page was cut short or is not the sheet.");
        }
        if (filled == 0) throw new InvalidDataException($"Page {gid} has no rows under its header: the answer was empty or not the sheet.");
    }

    private static bool IsBlankLine(Dictionary<string, string> row)
    {
        if (row.Count != 1) return false;
        foreach (var cell in row.Values) return cell.Length == 0;
        return false;
    }

    /// <summary>The CSV export address of one page; the ids go in escaped, after they are checked.</summary>
    internal static Uri ExportAddress(Uri host, string sheet, int gid)
    {
        RequireId(sheet);
        var id = Uri.EscapeDataString(sheet);
        var page = Uri.EscapeDataString(gid.ToString(CultureInfo.InvariantCulture));
        return new UriBuilder(host)
        {
            Path = string.Format("/spreadsheets/d/{0}/export", id),
            Query = string.Format("format=csv&id={0}&gid={1}", id, page),
        }.Uri;
    }

    private static void RequireId(string sheet)
    {
        if (string.IsNullOrEmpty(sheet))
            throw new ArgumentException("No spreadsheet id: set SCREWGAME_GSHEET_ID to the data spreadsheet's document id.", nameof(sheet));
        foreach (var c in sheet)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_')
                throw new ArgumentException($"The spreadsheet id \"{sheet}\" may hold only letters, digits, '-' and '_'.", nameof(sheet));
        }
    }

    private static string Download(Uri address, TimeSpan timeout)
    {
        using var client = new HttpClient { Timeout = timeout };
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        HttpResponseMessage response;
        try
        {
            response = client.Send(request);
        }
        catch (HttpRequestException e)
        {
            throw new HttpRequestException($"The spreadsheet service at {address.GetLeftPart(UriPartial.Authority)} cannot be reached: {e.Message}", e);
        }
        catch (TaskCanceledException e)
        {
            throw new TimeoutException($"The spreadsheet service at {address.GetLeftPart(UriPartial.Authority)} did not answer within {timeout.TotalSeconds:0.#} s.", e);
        }
        using (response)
        {
            if (!response.IsSuccessStatusCode)
                throw new HttpRequestException($"The spreadsheet service answered {(int)response.StatusCode} {response.ReasonPhrase} for {address}.", null, response.StatusCode);
            // A sheet that is not shared by link comes back as the service's sign-in page, not as CSV.
            if (response.Content.Headers.ContentType is MediaTypeHeaderValue { MediaType: "text/html" })
                throw new HttpRequestException($"The spreadsheet service sent a web page instead of CSV for {address}: is the sheet shared with anyone who has the link?");
            using var reader = new StreamReader(response.Content.ReadAsStream(), Encoding.UTF8);
            return reader.ReadToEnd();
        }
    }
}
