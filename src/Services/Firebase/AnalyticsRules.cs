namespace ScrewGame.Services.Firebase;

/// <summary>
/// The limits the analytics service puts on what it accepts. The stand-in holds the game to them, so an event
/// that the real service would drop or cut shows up here first, as a warning, and not in the numbers later.
/// </summary>
internal static class AnalyticsRules
{
    public const int MaxNameLength = 40;
    public const int MaxParameters = 25;
    public const int MaxTextLength = 100;
    public const int MaxUserPropertyNameLength = 24;
    public const int MaxUserPropertyValueLength = 36;

    private static readonly string[] ReservedPrefixes = ["firebase_", "google_", "ga_"];

    /// <summary>Null when <paramref name="name"/> is a valid event, parameter or user-property name; otherwise why not.</summary>
    public static string? NameProblem(string? name, int maxLength)
    {
        if (string.IsNullOrEmpty(name)) return "the name is empty";
        if (name.Length > maxLength) return $"'{name}' is longer than {maxLength} characters";
        if (!char.IsAsciiLetter(name[0])) return $"'{name}' does not start with a letter";
        foreach (var c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_') return $"'{name}' holds '{c}'; only letters, digits and underscores are allowed";
        }
        foreach (var prefix in ReservedPrefixes)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal)) return $"'{name}' starts with the reserved prefix '{prefix}'";
        }
        return null;
    }
}
