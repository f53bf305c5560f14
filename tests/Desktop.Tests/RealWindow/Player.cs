using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Rivet.Desktop.Tests.RealWindow;

/// <summary>
/// A player's hand on a virtual display: the pointer moved and clicked at screen points through the X server
/// (xdotool, as a mouse would), and a window closed the way a window manager's close button closes it.
/// </summary>
internal sealed class Player(VirtualDisplay display)
{
    /// <summary>Moves the pointer to <paramref name="at"/> (pixels, top-left origin) and clicks the left button there.</summary>
    public void Click(Vector2 at)
    {
        var (x, y) = ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
        if (x < 0 || y < 0 || x >= display.Width || y >= display.Height)
            throw new ArgumentOutOfRangeException(nameof(at), at, "The point is off the screen.");
        XDoTool("mousemove", "--sync", x.ToString(), y.ToString());
        // Held for a moment as a finger or a mouse would: the window must see the press and the release in frames of their own or in one.
        XDoTool("mousedown", "1");
        Thread.Sleep(60);
        XDoTool("mouseup", "1");
    }

    /// <summary>The X window that process <paramref name="processId"/> shows, once it is mapped.</summary>
    public ulong WaitForWindow(int processId, TimeSpan patience)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < patience)
        {
            var found = XDoTool("search", "--onlyvisible", "--pid", processId.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0) return ulong.Parse(found[0]);
            Thread.Sleep(100);
        }
        throw new TimeoutException($"The program showed no window within {patience.TotalSeconds} s.");
    }

    /// <summary>Asks <paramref name="window"/> to close, as a window manager does for its close button.</summary>
    public void CloseWindow(ulong window) => X11.SendDeleteWindow(display.Name, window);

    private string XDoTool(params string[] arguments)
    {
        var start = new ProcessStartInfo(Tools.Find("xdotool")) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display.Name;
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    /// <summary>The one X call xdotool lacks: a WM_DELETE_WINDOW message, which is what a close button sends.</summary>
    private static class X11
    {
        private const int ClientMessage = 33;

        [StructLayout(LayoutKind.Explicit, Size = 192)]
        private struct ClientMessageEvent
        {
            [FieldOffset(0)] public int Type;
            [FieldOffset(32)] public ulong Window;
            [FieldOffset(40)] public ulong MessageType;
            [FieldOffset(48)] public int Format;
            [FieldOffset(56)] public long Data0;
            [FieldOffset(64)] public long Data1;
        }

        [DllImport("libX11.so.6")]
        private static extern IntPtr XOpenDisplay(string name);

        [DllImport("libX11.so.6")]
        private static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);

        [DllImport("libX11.so.6")]
        private static extern int XSendEvent(IntPtr display, ulong window, bool propagate, long eventMask, ref ClientMessageEvent message);

        [DllImport("libX11.so.6")]
        private static extern int XFlush(IntPtr display);

        [DllImport("libX11.so.6")]
        private static extern int XCloseDisplay(IntPtr display);

        public static void SendDeleteWindow(string displayName, ulong window)
        {
            var display = XOpenDisplay(displayName);
            if (display == IntPtr.Zero) throw new InvalidOperationException($"The X display {displayName} could not be opened.");
            try
            {
                var message = new ClientMessageEvent
                {
                    Type = ClientMessage,
                    Window = window,
                    MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
                    Format = 32,
                    Data0 = (long)XInternAtom(display, "WM_DELETE_WINDOW", false),
                };
                XSendEvent(display, window, false, 0, ref message);
                XFlush(display);
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
    }
}
