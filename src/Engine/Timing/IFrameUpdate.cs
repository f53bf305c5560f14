namespace Rivet.Timing;

/// <summary>A component that needs a call at every update step while it is enabled. Game code has no
/// per-frame callbacks; this is for the engine's own components (particles, scroll lists, and the like).</summary>
public interface IFrameUpdate
{
    void FrameUpdate();
}
