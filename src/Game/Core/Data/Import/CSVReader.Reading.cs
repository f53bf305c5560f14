using System.Text;
using Rivet.Assets;

public static partial class CSVReader
{
    /// <summary>Trimmed from both ends of every cell and header: quotes a plain split leaves behind, and the
    /// carriage return of a line that ended in CR LF.</summary>
    public static readonly char[] TRIM_CHARS = ['"', '\r'];

    private const string ReadNullError = "[ReadData] Read data null";

    /// <summary>The plain reader of <paramref name="asset"/>'s text; see <see cref="Read(string?)"/>.</summary>
    public static List<Dictionary<string, string>> Read(TextAsset? asset)
    {
        if (asset is not null) return Read(asset.Text);
        Log.Error(ReadNullError);
        return [];
    }

    /// <summary>
    /// The plain reader: no quotes, lines split at every line feed and every carriage return, cells at every
    /// comma. Line 0 is the header; each later line whose first cell is not empty maps the trimmed header
    /// names to its cells as written, for as many cells as both have. No text is an error and no rows.
    /// </summary>
    public static List<Dictionary<string, string>> Read(string? text)
    {
        var rows = new List<Dictionary<string, string>>();
        if (string.IsNullOrEmpty(text))
        {
            Log.Error(ReadNullError);
            return rows;
        }
        var lines = text.Split('\n', '\r');
        if (lines.Length <= 1) return rows;
        var header = lines[0].Split(',');
        for (var i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split(',');
            if (cells[0].Length == 0) continue;
            var row = new Dictionary<string, string>(StringComparer.Ordinal);
            for (var j = 0; j < header.Length && j < cells.Length; j++) row[header[j].Trim(TRIM_CHARS)] = cells[j];
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// The quote-aware reader. Line 0 is the header and never a row; every later line, an empty one
    /// included, is a row keyed by the header's names. A quoted cell may hold commas and line breaks, a
    /// doubled quote stands for one quote anywhere, and a cell that is just a pair of quotes is empty. Lines
    /// may end in LF, CR LF or a lone CR; a byte-order mark before the header is dropped. Every cell is
    /// trimmed of carriage returns at both ends; the quotes it holds are the text's own and stay.
    /// </summary>
    /// <exception cref="InvalidDataException">A line has more cells than the header has names, a data
    /// line meets a header that names one column twice, or a quote is never closed.</exception>
    public static List<Dictionary<string, string>> ReadNew(string data) => ReadNew(data, out _);

    /// <summary><see cref="ReadNew(string)"/>, also giving the number of names in the header.</summary>
    internal static List<Dictionary<string, string>> ReadNew(string data, out int headerCount)
    {
        ArgumentNullException.ThrowIfNull(data);
        var text = (data.StartsWith('\uFEFF') ? data[1..] : data) + "\n";
        var rows = new List<Dictionary<string, string>>();
        var header = new List<string>();
        var row = new Dictionary<string, string>(StringComparer.Ordinal);
        var cell = new StringBuilder();
        var column = 0;
        var line = 0;
        var quoted = false;
        var quoteOpenedOnLine = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '"')
            {
                if (i + 1 < text.Length && text[i + 1] == '"')
                {
                    // Outside a quoted cell, a pair of quotes that is the whole cell is an empty quoted cell.
                    if (quoted || cell.Length > 0 || !EndsCell(text, i + 2)) cell.Append('"');
                    i++;
                }
                else
                {
                    quoted = !quoted;
                    quoteOpenedOnLine = line;
                }
                continue;
            }
            var endsLine = c == '\n' || (c == '\r' && text[i + 1] != '\n');
            if (quoted || (c != ',' && !endsLine))
            {
                cell.Append(c);
                continue;
            }

            var value = cell.ToString().Trim('\r');
            cell.Clear();
            if (line == 0) header.Add(value);
            else AddCell(row, header, column, value, line);
            if (c == ',')
            {
                column++;
                continue;
            }
            if (line > 0) rows.Add(row);
            row = new Dictionary<string, string>(StringComparer.Ordinal);
            column = 0;
            line++;
        }
        if (quoted) throw new InvalidDataException($"CSV line {quoteOpenedOnLine + 1} opens a quote that is never closed.");
        headerCount = header.Count;
        return rows;
    }

    private static bool EndsCell(string text, int index) => index >= text.Length || text[index] is ',' or '\n' or '\r';

    private static void AddCell(Dictionary<string, string> row, List<string> header, int column, string value, int line)
    {
        if (column >= header.Count)
            throw new InvalidDataException($"CSV line {line + 1} has more cells than the header has names ({header.Count}).");
        if (!row.TryAdd(header[column], value))
            throw new InvalidDataException($"The CSV header names the column \"{header[column]}\" more than once.");
    }
}
