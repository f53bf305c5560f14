using System.Diagnostics;

namespace Rivet.Desktop.Windowing;

/// <summary>
/// Keeps a window's frames to their rate by sleeping out what is left of each frame, rather than spinning
/// the way MonoGame's fixed time step does for its last milliseconds: a frame that draws nothing then costs
/// its update alone. A frame that runs long moves the next deadlines on instead of rushing frames to catch up.
/// </summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _deadline;

    /// <summary>Sleeps until one <paramref name="period"/> after the last frame's deadline.</summary>
    public void WaitForNextFrame(TimeSpan period)
    {
        var now = _clock.Elapsed;
        _deadline += period;
        if (_deadline < now - period) _deadline = now;
        var left = _deadline - now;
        if (left <= TimeSpan.Zero) return;
#pragma warning disable RS0030 // The host owns the window's clock; this is where a frame rests.
        Thread.Sleep(left);
#pragma warning restore RS0030
    }
}
