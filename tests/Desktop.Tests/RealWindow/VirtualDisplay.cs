/*
 * Runs an Xvfb process for as long as the object lives and decodes its screen file into a
 * Screenshot on request. Start is the way to an instance, since the constructor is private; it
 * returns once the server's socket and screen file both exist. The caller owns the result and must
 * dispose it, which ends the server and deletes the folder that Shoot reads from, so Shoot works
 * only in between.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Rivet.Desktop.Tests.RealWindow;

/// <summary>
/// An X server of its own (Xvfb) whose screen is the size of the game's window, so the window sits at (0, 0) and
/// a screen point is a window point. Xvfb keeps its screen in a file as an XWD image, which is what a screenshot
/// reads: no capture tool is needed.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;
    private readonly string _screenFolder;

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    private VirtualDisplay(Process server, string name, string screenFolder, int width, int height)
    {
        _server = server;
        Name = name;
        _screenFolder = screenFolder;
        Width = width;
        Height = height;
    }

    public static VirtualDisplay Start(int width, int height)
    {
        var xvfb = Tools.Find("Xvfb");
        var number = FreeDisplayNumber();
        var folder = Directory.CreateTempSubdirectory("screwgame-xvfb-").FullName;
        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in (string[])[$":{number}", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder, "-nolisten", "tcp"])
            start.ArgumentList.Add(argument);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        // Both redirected pipes are drained in the background, because a full pipe would block the
        // server at its next write.
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var display = new VirtualDisplay(server, $":{number}", folder, width, height);
        var ready = Stopwatch.StartNew();
        // Clients need the socket to connect and Shoot needs the screen file, so one without the
        // other is not enough.
        while (!File.Exists(Path.Combine("/tmp/.X11-unix", $"X{number}")) || !File.Exists(display.ScreenFile))
        {
            if (server.HasExited || ready.Elapsed > TimeSpan.FromSeconds(10))
            {
                display.Dispose();
                throw new InvalidOperationException($"Xvfb on :{number} did not come up.");
            }
            Thread.Sleep(50);
        }
        return display;
    }

    private string ScreenFile => Path.Combine(_screenFolder, "Xvfb_screen0");

    /// <summary>What the screen shows now, as RGBA rows from the top.</summary>
    public Screenshot Shoot()
    {
        var xwd = File.ReadAllBytes(ScreenFile);
        // Header fields are big-endian 32-bit words counted from zero, so Field(11) reads bytes 44
        // to 47.
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(xwd.AsSpan(index * 4));
        var headerSize = (int)Field(0);
        var (width, height) = ((int)Field(4), (int)Field(5));
        var (bitsPerPixel, bytesPerLine) = ((int)Field(11), (int)Field(12));
        var littleEndian = Field(7) == 0;
        var colours = (int)Field(19);
        if (bitsPerPixel != 32) throw new InvalidDataException($"The screen has {bitsPerPixel} bits a pixel; 32 are expected.");
        // The pixels come after the header and a colour map of 12 bytes an entry: a 160-byte
        // header and 256 colours put them at 160 + 3072 = 3232.
        var start = headerSize + colours * 12;
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Rows are stepped by the file's own line length, which may include padding beyond
                // width * 4.
                var at = start + y * bytesPerLine + x * 4;
                var pixel = littleEndian ? BinaryPrimitives.ReadUInt32LittleEndian(xwd.AsSpan(at)) : BinaryPrimitives.ReadUInt32BigEndian(xwd.AsSpan(at));
                var to = (y * width + x) * 4;
                // Red, green and blue sit in the low three bytes, so 0x00336699 gives 51, 102,
                // 153; the top byte is ignored and alpha set opaque.
                rgba[to] = (byte)(pixel >> 16);
                rgba[to + 1] = (byte)(pixel >> 8);
                rgba[to + 2] = (byte)pixel;
                rgba[to + 3] = 255;
            }
        }
        return new Screenshot(width, height, rgba);
    }

    private static int FreeDisplayNumber()
    {
        // The process id spreads the starting number over 90 to 139: id 1234 starts at 90 + 34 =
        // 124.
        for (var number = 90 + Environment.ProcessId % 50; number < 400; number++)
        {
            if (!File.Exists($"/tmp/.X{number}-lock") && !File.Exists($"/tmp/.X11-unix/X{number}")) return number;
        }
        throw new InvalidOperationException("No free X display number was found.");
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill(entireProcessTree: true);
        // The wait keeps the folder in place until the server has ended and can no longer write
        // there.
        _server.WaitForExit();
        _server.Dispose();
        Directory.Delete(_screenFolder, recursive: true);
    }
}
