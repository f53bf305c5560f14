namespace Rivet.Storage;

/// <summary>Where a player's saved data lives when the host names no folder.</summary>
public static class DataFolders
{
    /// <summary>
    /// The platform's usual folder for an application's own data, one folder per <paramref name="applicationId"/>:
    /// %APPDATA% on Windows, ~/Library/Application Support on macOS, the XDG data home (~/.local/share) elsewhere.
    /// </summary>
    public static string Default(string applicationId) =>
        Default(applicationId, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Default(string applicationId, Func<string, string?> environment, string home)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(applicationId);
        if (applicationId.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || applicationId is "." or "..")
            throw new ArgumentException($"'{applicationId}' cannot name a folder.", nameof(applicationId));
        return Path.Combine(PlatformRoot(environment, home), applicationId);
    }

    private static string PlatformRoot(Func<string, string?> environment, string home)
    {
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support");
        // The XDG rules say a relative value is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
    }
}
