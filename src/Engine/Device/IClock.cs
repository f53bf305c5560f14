namespace Rivet.Device;

/// <summary>The wall clock. Only day counting and the like read it; game time comes from the frame loop.</summary>
public interface IClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
