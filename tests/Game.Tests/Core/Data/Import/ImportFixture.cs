namespace ScrewGame.Tests.Core.Data.Import;

/// <summary>
/// One import test's world: a fresh host, a temporary project folder for the level, background and skin
/// files, the spreadsheet id and the import settings pointed at both. Undoes all of it on disposal.
/// </summary>
internal sealed class ImportFixture : IDisposable
{
    public const string SheetId = "Test-sheet_42";
    private const string SheetIdVariable = "SCREWGAME_GSHEET_ID";

    private readonly string? _previousSheetId = Environment.GetEnvironmentVariable(SheetIdVariable);

    public ImportFixture(Uri? spreadsheetHost = null, TimeSpan? downloadTimeout = null)
    {
        Host = new HeadlessHost();
        Root = Path.Combine(Path.GetTempPath(), "screwgame-import-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Environment.SetEnvironmentVariable(SheetIdVariable, SheetId);
        ImportSettings.Current = new ImportSettings
        {
            // Nothing listens on port 9 of loopback, so a test that reaches the service by mistake fails at once.
            SpreadsheetHost = spreadsheetHost ?? new Uri("http://127.0.0.1:9/"),
            DownloadTimeout = downloadTimeout ?? TimeSpan.FromSeconds(5),
            LevelFolder = Path.Combine(Root, "Levels"),
            BackgroundFolder = Path.Combine(Root, "Backgrounds"),
            ScrewSkinFolder = Path.Combine(Root, "ScrewSkins"),
            BoardSkinFolder = Path.Combine(Root, "BoardSkins"),
        };
    }

    public HeadlessHost Host { get; }

    public string Root { get; }

    public ImportSettings Settings => ImportSettings.Current;

    /// <summary>Creates empty files named <paramref name="names"/> in <paramref name="folder"/>.</summary>
    public static void Touch(string folder, IEnumerable<string> names)
    {
        Directory.CreateDirectory(folder);
        foreach (var name in names) File.WriteAllBytes(Path.Combine(folder, name), []);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(SheetIdVariable, _previousSheetId);
        Host.Dispose();
        Directory.Delete(Root, recursive: true);
    }
}
