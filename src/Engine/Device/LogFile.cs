using System.Globalization;

namespace Rivet.Device;

/// <summary>
/// The warnings and errors of a run, kept on the player's machine in every build (the engine log itself may be
/// switched off): <see cref="CurrentName"/> for this run and <see cref="PreviousName"/> for the run before, in
/// the <see cref="FolderName"/> folder of the data folder. The first line says where the data folder is. Each
/// line is flushed as it is written, so a crash keeps what led to it. A disk that refuses costs the file, never the run.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FolderName = "logs";
    public const string CurrentName = "log.txt";
    public const string PreviousName = "log-previous.txt";

    private readonly IClock _clock;
    private StreamWriter? _writer;

    private LogFile(StreamWriter writer, IClock clock)
    {
        _writer = writer;
        _clock = clock;
    }

    public static string CurrentPath(string dataFolder) => Path.Combine(dataFolder, FolderName, CurrentName);

    public static string PreviousPath(string dataFolder) => Path.Combine(dataFolder, FolderName, PreviousName);

    /// <summary>Starts this run's file, keeping the last run's beside it; null when the disk refuses.</summary>
    public static LogFile? TryOpen(string dataFolder, IClock clock)
    {
        var current = CurrentPath(dataFolder);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(current)!);
            if (File.Exists(current)) File.Move(current, PreviousPath(dataFolder), overwrite: true);
            var writer = new StreamWriter(new FileStream(current, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            writer.WriteLine($"Data folder: {dataFolder} (run started {clock.UtcNow.ToString("u", CultureInfo.InvariantCulture)})");
            return new LogFile(writer, clock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Write(LogEntry entry)
    {
        if (_writer is null) return;
        try
        {
            _writer.WriteLine($"{_clock.UtcNow.ToString("HH:mm:ss", CultureInfo.InvariantCulture)} {entry}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk: stop writing rather than fail every later line.
            Dispose();
        }
    }

    public void Dispose()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // What could not be flushed is lost with the disk.
        }
    }
}
