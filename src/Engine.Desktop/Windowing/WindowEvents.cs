using System.Runtime.InteropServices;
using Rivet.Desktop.Input;

namespace Rivet.Desktop.Windowing;

/// <summary>
/// What SDL says about the window that MonoGame does not pass on: whether anyone can see it (minimised or
/// hidden windows cannot), and whether what it showed was lost or needs showing again (exposed, shown,
/// restored, resized, focus gained or lost), so a host that skips presenting a still frame presents it then.
/// </summary>
internal sealed class WindowEvents : IDisposable
{
    private const uint WindowEvent = 0x200;
    private const int KindOffset = 12;

    private const byte Shown = 1;
    private const byte Hidden = 2;
    private const byte Exposed = 3;
    private const byte Resized = 5;
    private const byte SizeChanged = 6;
    private const byte Minimized = 7;
    private const byte Maximized = 8;
    private const byte Restored = 9;
    private const byte FocusGained = 12;
    private const byte FocusLost = 13;

    private readonly SdlEventWatch _watch;
    private volatile bool _unseen;
    private volatile bool _presentAsked = true;

    /// <summary>Starts listening; SDL must already be running, as it is once MonoGame's game exists.</summary>
    public WindowEvents() => _watch = new SdlEventWatch(OnEvent);

    /// <summary>True while the window is minimised or hidden: nothing drawn there can be seen.</summary>
    public bool Unseen => _unseen;

    /// <summary>True once since the window asked to be shown again; taking it clears it.</summary>
    public bool TakePresentAsked()
    {
        if (!_presentAsked) return false;
        _presentAsked = false;
        return true;
    }

    public void Dispose() => _watch.Dispose();

    private void OnEvent(IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) != WindowEvent) return;
        switch (Marshal.ReadByte(sdlEvent, KindOffset))
        {
            case Hidden or Minimized:
                _unseen = true;
                break;
            case Shown or Restored or Maximized:
                _unseen = false;
                _presentAsked = true;
                break;
            case Exposed or Resized or SizeChanged or FocusGained or FocusLost:
                _presentAsked = true;
                break;
        }
    }
}
