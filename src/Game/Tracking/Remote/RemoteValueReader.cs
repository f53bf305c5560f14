using ScrewGame.Services.Firebase;

/// <summary>
/// Reads remote values as the whole numbers and switches the game takes them for. A value the server sent that
/// does not read so ("2.5", "30s", a number past 32 bits) takes its registered default on its own, and the log
/// says which key held what, once per key and value: one bad value never stops the game or the other values.
/// </summary>
public static class RemoteValueReader
{
    private static readonly HashSet<(string Key, string Value)> Reported = new();

    /// <summary>The value of <paramref name="key"/> as a 32-bit whole number, else its registered default.</summary>
    public static int Int(string key)
    {
        var value = RemoteConfigManager.GetValue(key);
        if (TryInt(value, out var number)) return number;
        var fallback = DefaultOf(key) is int d ? d : 0;
        Report(key, value.StringValue, "a whole number", fallback);
        return fallback;
    }

    /// <summary>The value of <paramref name="key"/> as a switch, else its registered default.</summary>
    public static bool Bool(string key)
    {
        var value = RemoteConfigManager.GetValue(key);
        try
        {
            return value.BooleanValue;
        }
        catch (FormatException)
        {
            var fallback = DefaultOf(key) is true;
            Report(key, value.StringValue, "on or off", fallback);
            return fallback;
        }
    }

    private static bool TryInt(ConfigValue value, out int number)
    {
        number = 0;
        long whole;
        try
        {
            whole = value.LongValue;
        }
        catch (FormatException)
        {
            return false;
        }
        if (whole is < int.MinValue or > int.MaxValue) return false;
        number = (int)whole;
        return true;
    }

    private static object? DefaultOf(string key) => RemoteConfigManager.Defaults().FirstOrDefault(d => d.Key == key).Value;

    private static void Report(string key, string value, string type, object fallback)
    {
        if (!Reported.Add((key, value))) return;
        Log.Warning($"> remote value \"{key}\" = \"{value}\" is not {type}; {fallback.ToString()!.ToLowerInvariant()} is used");
    }

    [ResetForNewRun]
    private static void ResetForNewRun() => Reported.Clear();
}
