using System.Numerics;
using System.Runtime.InteropServices;

namespace Rivet.Desktop.Input;

/// <summary>
/// The left mouse button's presses and releases as SDL reports them, each where it happened, kept until the
/// next frame takes them. Reading the button's state once a frame loses a click that begins and ends between
/// two frames (a quick click, a touchpad tap); the events keep it. Mouse events SDL makes up from touches are
/// left out: touches come in as touches.
/// </summary>
internal sealed class MouseButtonEvents : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const uint TouchMouseId = uint.MaxValue;

    // Offsets in SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
    private const int WhichOffset = 12;
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    private readonly Queue<(bool Down, Vector2 Position)> _pending = new();
    private readonly object _gate = new();
    private readonly SdlEventWatch _watch;

    /// <summary>Starts listening; SDL must already be running, as it is once MonoGame's game exists.</summary>
    public MouseButtonEvents() => _watch = new SdlEventWatch(OnEvent);

    /// <summary>Takes the oldest press (Down true) or release not yet taken, in window pixels.</summary>
    public bool TryTake(out bool down, out Vector2 position)
    {
        lock (_gate)
        {
            if (_pending.TryDequeue(out var next))
            {
                (down, position) = next;
                return true;
            }
        }
        down = false;
        position = default;
        return false;
    }

    public void Dispose() => _watch.Dispose();

    private void OnEvent(IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type is not (MouseButtonDown or MouseButtonUp)) return;
        if ((uint)Marshal.ReadInt32(sdlEvent, WhichOffset) == TouchMouseId || Marshal.ReadByte(sdlEvent, ButtonOffset) != LeftButton) return;
        var position = new Vector2(Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset));
        lock (_gate) _pending.Enqueue((type == MouseButtonDown, position));
    }
}
