using Rivet.Hosting;

namespace ScrewGame.Services.Ads;

/// <summary>
/// What the stand-in ad libraries would have sent: one readable line per request, show and revenue,
/// kept in memory for tests and appended to <c>services/ads.log</c> in the data folder for a person.
/// </summary>
public sealed class AdActivityLog
{
    /// <summary>The log file's path inside the engine's data folder.</summary>
    public static readonly string RelativePath = Path.Combine("services", "ads.log");

    private readonly GameEngine _engine;
    private readonly List<AdLogEntry> _entries = new();
    private bool _fileFailed;

    internal AdActivityLog(GameEngine engine)
    {
        _engine = engine;
        FilePath = Path.Combine(engine.DataFolder, RelativePath);
    }

    public string FilePath { get; }

    public IReadOnlyList<AdLogEntry> Entries => _entries;

    /// <summary>Lets go of the entries kept in memory; the file keeps them.</summary>
    public void ForgetEntries()
    {
        _entries.Clear();
        _entries.TrimExcess();
    }

    internal void Write(AdNetwork network, string text)
    {
        var entry = new AdLogEntry(_engine.Loop.FrameCount, _engine.Clock.UtcNow, network == AdNetwork.Mediation ? "mediation" : "fallback", text);
        _entries.Add(entry);
        AppendToFile(entry);
    }

    private void AppendToFile(AdLogEntry entry)
    {
        // A full disk or a read-only folder costs the readable copy, never the game.
        if (_fileFailed) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, entry + Environment.NewLine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _fileFailed = true;
            _engine.Log.Error($"The ad log '{FilePath}' cannot be written, ad activity stays in memory only: {e.Message}");
        }
    }
}
