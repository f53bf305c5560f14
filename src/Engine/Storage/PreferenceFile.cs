using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Rivet.Device;

namespace Rivet.Storage;

/// <summary>
/// The preference store on disk: one JSON object of strings. A save writes a temporary file beside the
/// real one, flushes it to the disk and renames it over the old file, so a crash at any moment leaves
/// either the old or the new contents. A file that is not such an object is moved aside, never lost; a file
/// that cannot be read (or moved aside) is never written over: the store then keeps its changes in memory only.
/// </summary>
internal sealed class PreferenceFile
{
    public const string FileName = "prefs.json";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keep non-Latin text readable in the file; quotes and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly string _folder;
    private readonly EngineLog _log;
    private readonly IClock _clock;

    public PreferenceFile(string folder, EngineLog log, IClock clock)
    {
        _folder = folder;
        _log = log;
        _clock = clock;
        FilePath = Path.Combine(folder, FileName);
        TempPath = FilePath + ".tmp";
    }

    public string FilePath { get; }

    public string TempPath { get; }

    /// <summary>Runs between the flushed temporary file and the rename; tests make it throw to stand for a crash.</summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>Why the file that is there could not be read; null when it was read, set aside or absent.
    /// While it is set, <see cref="Save"/> leaves the file alone.</summary>
    public string? ReadProblem { get; private set; }

    /// <summary>The stored entries; empty when there is no file or it could not be read.</summary>
    public Dictionary<string, string> Load()
    {
        DiscardUnfinishedSave();
        byte[]? bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(FilePath, RegularFile.StoreLimit);
        }
        catch (IOException e)
        {
            ReadProblem = $"Cannot read the preferences in {FilePath} ({e.Message}); the file is left as it is and nothing is saved in this run.";
            _log.Error(ReadProblem);
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
        if (bytes is null) return new Dictionary<string, string>(StringComparer.Ordinal);

        var entries = Parse(bytes, out var problem);
        if (entries is not null) return entries;
        MoveAside(problem!);
        return new Dictionary<string, string>(StringComparer.Ordinal);
    }

    /// <summary>Replaces the file with <paramref name="entries"/>.</summary>
    /// <exception cref="IOException">When the disk refuses; the old file is then untouched.</exception>
    public void Save(IReadOnlyDictionary<string, string> entries)
    {
        // What could not be read may still be the player's whole progress: it is never written over.
        if (ReadProblem is not null) return;
        try
        {
            Directory.CreateDirectory(_folder);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, WriterOptions))
                {
                    writer.WriteStartObject();
                    foreach (var (key, value) in entries) writer.WriteString(key, value);
                    writer.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke();
            File.Move(TempPath, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            throw new IOException($"Cannot save the preferences to {FilePath}: {e.Message}", e);
        }
    }

    private static Dictionary<string, string>? Parse(byte[] bytes, out string? problem)
    {
        Dictionary<string, string?>? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize<Dictionary<string, string?>>(bytes);
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
        if (parsed is null)
        {
            problem = "the file holds null instead of an object";
            return null;
        }
        var entries = new Dictionary<string, string>(parsed.Count, StringComparer.Ordinal);
        foreach (var (key, value) in parsed)
        {
            if (key.Length == 0 || value is null)
            {
                problem = key.Length == 0 ? "an entry has an empty key" : $"the entry '{key}' has no text value";
                return null;
            }
            entries[key] = value;
        }
        problem = null;
        return entries;
    }

    private void MoveAside(string problem)
    {
        var stamp = _clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = FilePath + ".corrupt-" + stamp;
        for (var n = 2; File.Exists(target); n++) target = FilePath + ".corrupt-" + stamp + "-" + n;
        try
        {
            File.Move(FilePath, target);
            _log.Warning($"The preferences in {FilePath} could not be read ({problem}); moved them to {target} and started from an empty store.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReadProblem = $"The preferences in {FilePath} could not be read ({problem}) nor moved aside ({e.Message}); the file is left as it is and nothing is saved in this run.";
            _log.Error(ReadProblem);
        }
    }

    private void DiscardUnfinishedSave()
    {
        // A temporary file is only ever complete once renamed; one still lying here is a save that never finished.
        if (!File.Exists(TempPath)) return;
        TryDelete(TempPath);
        _log.Info($"Discarded an unfinished preference save ({TempPath}).");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save truncates it anyway.
        }
    }
}
