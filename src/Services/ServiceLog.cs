using Rivet.Hosting;

namespace ScrewGame.Services;

/// <summary>
/// What one stand-in would have sent, a line per call: kept in memory for tests and appended to
/// <c>&lt;data folder&gt;/services/&lt;name&gt;.log</c> for a person to read. Calls are rare (a few per level),
/// so the file is opened per line and stays readable while the game runs.
/// </summary>
public sealed class ServiceLog
{
    private readonly GameEngine _engine;
    private readonly List<ServiceCall> _calls = new();
    private bool _folderMade;
    private bool _fileFailed;

    internal ServiceLog(GameEngine engine, string name)
    {
        _engine = engine;
        Name = name;
        FilePath = Path.Combine(engine.DataFolder, "services", name + ".log");
    }

    public string Name { get; }

    public string FilePath { get; }

    public IReadOnlyList<ServiceCall> Calls => _calls;

    /// <summary>Lets go of the calls kept in memory; the file keeps them.</summary>
    public void ForgetCalls()
    {
        _calls.Clear();
        _calls.TrimExcess();
    }

    /// <summary>The text of the last call, or null when nothing was written yet.</summary>
    public string? LastText => _calls.Count == 0 ? null : _calls[^1].Text;

    internal void Write(string text)
    {
        var call = new ServiceCall(_engine.Clock.UtcNow, _engine.Loop.FrameCount, text);
        _calls.Add(call);
        if (_fileFailed) return;
        try
        {
            if (!_folderMade) Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            _folderMade = true;
            File.AppendAllText(FilePath, call + Environment.NewLine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One error line is enough: the calls are still kept in memory.
            _fileFailed = true;
            _engine.Log.Error($"The {Name} service log cannot be written to '{FilePath}' ({e.Message}); its calls stay in memory only.");
        }
    }
}
