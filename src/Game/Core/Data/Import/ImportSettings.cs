namespace Vesko.G;

/// <summary>
/// Where the authoring-time refill of the data root reads from: the spreadsheet service and the folders of
/// the project whose file names the level, background and skin tables are counted from.
/// </summary>
public sealed class ImportSettings
{
    private static ImportSettings? _current;

    public required Uri SpreadsheetHost { get; init; }

    /// <summary>How long one page download may take before it counts as failed.</summary>
    public TimeSpan DownloadTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The level files, "data_7.json", "data_e_3.json", "data_b_7.json".</summary>
    public required string LevelFolder { get; init; }

    /// <summary>The numbered background images, "4.png".</summary>
    public required string BackgroundFolder { get; init; }

    /// <summary>The screw-skin sprite pairs, "10001_1.png" and "10001_2.png".</summary>
    public required string ScrewSkinFolder { get; init; }

    /// <summary>The board-skin frames, "20001.png".</summary>
    public required string BoardSkinFolder { get; init; }

    /// <summary>The settings the refill uses; at first those of the project in the working directory.</summary>
    public static ImportSettings Current
    {
        get => _current ??= ForProject(Environment.CurrentDirectory);
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The folders of the project at <paramref name="projectRoot"/> (the folder of ScrewGame.slnx)
    /// and the spreadsheet service of <see cref="MyKeys.GSheet.Sheet.Host"/>.</summary>
    /// <exception cref="ArgumentException">The service's setting is not an http or https address.</exception>
    public static ImportSettings ForProject(string projectRoot)
    {
        ArgumentException.ThrowIfNullOrEmpty(projectRoot);
        var content = Path.Combine(projectRoot, "src", "Content");
        return new ImportSettings
        {
            SpreadsheetHost = ServiceAddress(MyKeys.GSheet.Sheet.Host),
            LevelFolder = Path.Combine(content, "Levels"),
            BackgroundFolder = Path.Combine(content, "Art", "BG"),
            ScrewSkinFolder = Path.Combine(content, "Art", "NailSkin"),
            BoardSkinFolder = Path.Combine(content, "Art", "BoardSkin"),
        };
    }

    private static Uri ServiceAddress(string host)
    {
        if (Uri.TryCreate(host, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp))
            return address;
        throw new ArgumentException($"The spreadsheet service \"{host}\" (SCREWGAME_GSHEET_HOST) is not an http or https address.");
    }

    [ResetForNewRun]
    private static void ResetForNewRun() => _current = null;
}
