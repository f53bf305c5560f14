namespace Rivet.Device;

/// <summary>The real wall clock: the one place that may read the system time.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
