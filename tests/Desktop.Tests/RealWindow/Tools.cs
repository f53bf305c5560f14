namespace Rivet.Desktop.Tests.RealWindow;

/// <summary>The programs the real-window test drives the X server with, found on the PATH.</summary>
internal static class Tools
{
    public static string Find(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':'))
        {
            var path = Path.Combine(folder, program);
            if (File.Exists(path)) return path;
        }
        throw new InvalidOperationException(
            $"'{program}' is not installed; the real-window test needs the Debian packages xvfb and xdotool (.ci/run installs them).");
    }
}
