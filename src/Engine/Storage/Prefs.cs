using Rivet.Hosting;

namespace Rivet;

/// <summary>The running engine's preference store (see <see cref="Storage.PreferenceStore"/>).</summary>
public static class Prefs
{
    private static Storage.PreferenceStore Store => GameEngine.Current.Preferences;

    /// <summary>Why the saved preferences could not be read (nothing is saved in this run); null when all is well.</summary>
    public static string? ReadProblem => Store.ReadProblem;

    /// <summary>Why the saves fail, until one goes through again; null while they go through.</summary>
    public static string? SaveProblem => Store.SaveProblem;

    /// <summary>Raised when a save fails after the last one went through (see <see cref="Storage.PreferenceStore.SaveFailed"/>).</summary>
    public static event Action<string>? SaveFailed
    {
        add => Store.SaveFailed += value;
        remove => Store.SaveFailed -= value;
    }

    public static bool HasKey(string key) => Store.HasKey(key);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static bool DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();
}
