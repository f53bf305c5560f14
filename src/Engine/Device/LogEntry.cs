namespace Rivet.Device;

/// <summary>One line of the engine log, with the frame it was written in.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, long Frame)
{
    public override string ToString() => $"[{Level}] {Message}";
}
