using System.Text.Json;

public static partial class FunctionCommon
{
    /// <summary>
    /// Reads the record stored under T's simple class name. An absent or empty entry gives a new record with its
    /// defaults, handed to <paramref name="onNew"/>; <paramref name="onLoaded"/> then gets the record in every case.
    /// A stored text that cannot be read as T is kept aside under a backup key (nothing is lost; one backup per
    /// damaged text, however many runs meet it), a warning is logged, and the record starts from its defaults as
    /// a new one, so the start-up goes on.
    /// </summary>
    public static T LoadData<T>(Action<T>? onNew = null, Action<T>? onLoaded = null) where T : new()
    {
        var key = typeof(T).Name;
        var text = Prefs.GetString(key, string.Empty);
        T record;
        if (string.IsNullOrEmpty(text))
        {
            record = new T();
            onNew?.Invoke(record);
        }
        else if (!TryRead(key, text, out record))
        {
            record = new T();
            onNew?.Invoke(record);
        }
        onLoaded?.Invoke(record);
        return record;
    }

    /// <summary>Stores the whole record under T's simple class name.</summary>
    public static void SaveData<T>(T record) => Prefs.SetString(typeof(T).Name, RecordJson.Write(record));

    /// <summary>True when the store holds a non-empty text under T's simple class name.</summary>
    public static bool HasData<T>() => !string.IsNullOrEmpty(Prefs.GetString(typeof(T).Name, string.Empty));

    private static bool TryRead<T>(string key, string text, out T record) where T : new()
    {
        try
        {
            record = RecordJson.Read<T>(text);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            var backupKey = KeepAside(key, text);
            Log.Warning($"The saved {key} could not be read ({e.Message}); it is kept under \"{backupKey}\" and the record starts from its defaults.");
            record = default!;
            return false;
        }
    }

    private static string KeepAside(string key, string text)
    {
        var prefix = key + ".unreadable.";
        foreach (var existing in GameEngine.Current.Preferences.Keys)
        {
            if (existing.StartsWith(prefix, StringComparison.Ordinal) && Prefs.GetString(existing) == text) return existing;
        }
        var backupKey = $"{prefix}{GameEngine.Current.Clock.UtcNow:yyyyMMddHHmmss}";
        for (var n = 2; Prefs.HasKey(backupKey); n++) backupKey = $"{prefix}{GameEngine.Current.Clock.UtcNow:yyyyMMddHHmmss}-{n}";
        Prefs.SetString(backupKey, text);
        return backupKey;
    }
}
