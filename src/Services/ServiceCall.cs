namespace ScrewGame.Services;

/// <summary>One call a stand-in would have sent to its outside service: when, in which frame, and what.</summary>
public readonly record struct ServiceCall(DateTime UtcTime, long Frame, string Text)
{
    /// <summary>The line as it stands in the log file.</summary>
    public override string ToString() => $"{UtcTime:yyyy-MM-dd HH:mm:ss.fff}Z  frame {Frame}  {Text}";
}
