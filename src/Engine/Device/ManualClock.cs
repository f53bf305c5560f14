namespace Rivet.Device;

/// <summary>A clock that shows what it is told, for tests that cross days and years.</summary>
public sealed class ManualClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;

    public DateTime UtcNow => Now.ToUniversalTime();

    public void Advance(TimeSpan by) => Now += by;
}
