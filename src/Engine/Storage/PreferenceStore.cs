using System.Globalization;
using System.Text;
using Rivet.Device;

namespace Rivet.Storage;

/// <summary>
/// The player's preferences: text values by key, kept in one file in the data folder. Every change is
/// written to the disk before the call returns, atomically, so nothing needs saving at shut-down and a
/// crash never leaves half a file. Numbers are stored as invariant-culture text. Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly PreferenceFile _file;
    private readonly EngineLog _log;
    private readonly Dictionary<string, string> _entries;
    private int _failedSaves;

    private PreferenceStore(PreferenceFile file, EngineLog log)
    {
        _file = file;
        _log = log;
        _entries = file.Load();
    }

    /// <summary>Opens the store kept in <paramref name="folder"/>, creating nothing until the first change.</summary>
    internal static PreferenceStore Open(string folder, EngineLog log, IClock clock) => new(new PreferenceFile(folder, log, clock), log);

    /// <summary>Set when a file was there but could not be read: the store then starts empty, changes last
    /// for this run only and the file stays untouched. Worth telling the player.</summary>
    public string? ReadProblem => _file.ReadProblem;

    /// <summary>Why the saves fail, from the first save that failed until one goes through again; null while
    /// they go through. Worth telling the player.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Raised with <see cref="SaveProblem"/> when a save fails after the last one went through (or none was made).</summary>
    public event Action<string>? SaveFailed;

    /// <summary>The file the store lives in.</summary>
    public string FilePath => _file.FilePath;

    public int Count => _entries.Count;

    /// <summary>Every key in the store.</summary>
    public IReadOnlyCollection<string> Keys => _entries.Keys;

    internal PreferenceFile Disk => _file;

    public bool HasKey(string key)
    {
        CheckKey(key);
        return _entries.ContainsKey(key);
    }

    /// <summary>The text stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        CheckKey(key);
        return _entries.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> and writes the store to the disk.</summary>
    public void SetString(string key, string value)
    {
        CheckKey(key);
        ArgumentNullException.ThrowIfNull(value);
        CheckEncodable(value, nameof(value));
        if (_entries.TryGetValue(key, out var old) && old == value) return;
        _entries[key] = value;
        Save();
    }

    /// <summary>The integer stored under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or it is not an integer.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key, string.Empty), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The number stored under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or it is not a number.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        float.TryParse(GetString(key, string.Empty), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Removes <paramref name="key"/>; false when it was not there.</summary>
    public bool DeleteKey(string key)
    {
        CheckKey(key);
        if (!_entries.Remove(key)) return false;
        Save();
        return true;
    }

    /// <summary>Removes every entry.</summary>
    public void DeleteAll()
    {
        if (_entries.Count == 0) return;
        _entries.Clear();
        Save();
    }

    private void Save()
    {
        try
        {
            _file.Save(_entries);
        }
        catch (IOException e)
        {
            // The run goes on with the value in memory; the next change tries the whole store again. A disk that
            // keeps refusing is one error line, not one a change.
            _failedSaves++;
            if (SaveProblem is not null) return;
            SaveProblem = e.Message;
            _log.Error($"{e.Message.TrimEnd('.')}. The game goes on with its changes kept in memory, and every change tries the save again.");
            SaveFailed?.Invoke(SaveProblem);
            return;
        }
        if (SaveProblem is null) return;
        _log.Warning($"The preferences were saved to {FilePath} again, after {_failedSaves} save(s) that failed.");
        SaveProblem = null;
        _failedSaves = 0;
    }

    private static void CheckKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        CheckEncodable(key, nameof(key));
    }

    private static void CheckEncodable(string text, string paramName)
    {
        try
        {
            StrictUtf8.GetByteCount(text);
        }
        catch (EncoderFallbackException)
        {
            // A lone surrogate would come back from the file as U+FFFD: refuse it rather than change it.
            throw new ArgumentException("The text holds a lone UTF-16 surrogate, which the store cannot keep.", paramName);
        }
    }
}
