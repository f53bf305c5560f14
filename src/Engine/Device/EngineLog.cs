namespace Rivet.Device;

/// <summary>
/// The engine log: information, warning and error lines. While <see cref="Enabled"/> is off nothing is
/// written. Lines go to the optional writer and are kept (the last <see cref="Capacity"/> of them) for
/// whoever wants to read them back, tests in particular. Warnings and errors also go to the log file, whether
/// the log is enabled or not, so a build without the log still leaves a trace of what went wrong.
/// </summary>
public sealed class EngineLog
{
    private readonly Queue<LogEntry> _entries = new();
    private readonly Func<long> _frame;

    internal EngineLog(Func<long> frame, TextWriter? writer, int capacity)
    {
        _frame = frame;
        Writer = writer;
        Capacity = capacity;
    }

    public bool Enabled { get; set; } = true;

    public int Capacity { get; }

    public TextWriter? Writer { get; set; }

    /// <summary>Where warnings and errors are kept in every build; null when there is none.</summary>
    internal LogFile? File { get; set; }

    public IReadOnlyCollection<LogEntry> Entries => _entries;

    /// <summary>Raised for every line written.</summary>
    public event Action<LogEntry>? Written;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An error line for an exception caught while running <paramref name="context"/>.</summary>
    public void Exception(Exception exception, string context) => Write(LogLevel.Error, $"Exception in {context}: {exception}");

    /// <summary>Calls every handler of <paramref name="handlers"/> on its own, so one that throws (its error is logged
    /// as in <paramref name="context"/>) keeps none of the others from being called.</summary>
    public void CallEach<THandler>(THandler? handlers, Action<THandler> call, string context) where THandler : Delegate
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                call((THandler)handler);
            }
            catch (Exception e)
            {
                Exception(e, context);
            }
        }
    }

    public void Clear() => _entries.Clear();

    private void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Info) File?.Write(new LogEntry(level, message, _frame()));
        if (!Enabled) return;
        var entry = new LogEntry(level, message, _frame());
        if (_entries.Count == Capacity) _entries.Dequeue();
        _entries.Enqueue(entry);
        Writer?.WriteLine(entry.ToString());
        Written?.Invoke(entry);
    }
}
