using Rivet.Input;

namespace Rivet.Desktop.Tests.Input;

public sealed class DesktopMouseButtonTests(QuickClickRun run) : IClassFixture<QuickClickRun>
{
    public static TheoryData<int, string[]> Frames => new()
    {
        { 0, ["Down 120 300 #0", "Up 120 300 #0"] },
        { 1, ["Down 200 400 #0"] },
        { 2, [] },
        { 3, ["Up 260 450 #0"] },
        { 4, [] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Each_left_press_and_release_reaches_the_engine_where_it_happened_in_its_own_frame(int frame, string[] expected)
    {
        var facts = run.Facts;
        Assert.Empty(facts.Errors);
        Assert.Equal(QuickClickScene.Steps.Length, facts.Frames.Count);
        Assert.True(expected.SequenceEqual(facts.Frames[frame]), $"{QuickClickScene.Steps[frame]}: expected [{string.Join(", ", expected)}], got [{string.Join(", ", facts.Frames[frame])}]");
    }
}

public sealed class QuickClickRun() : WindowRun<QuickClickFacts>(QuickClickScene.Name);

/// <summary>What a run of <see cref="QuickClickScene"/> saw, carried back from its window process.</summary>
/// <param name="Frames">For each frame, the pointer events the engine got, as "Phase X Y #pointer".</param>
public sealed record QuickClickFacts(IReadOnlyList<IReadOnlyList<string>> Frames, IReadOnlyList<string> Errors);

/// <summary>
/// A window driven frame by frame whose mouse button events are pushed into SDL's queue the way the desktop
/// sends them: a click that begins and ends within one frame, a press held over a frame and released at another
/// point, a right click and a press SDL makes up from a touch. The run records the pointer events each frame
/// hands the engine; the last frame's screenshot is kept as the other window scenes keep theirs. It runs in a window process of its own (see <see cref="WindowProcess"/>).
/// </summary>
[WindowScene(Name)]
public static class QuickClickScene
{
    public const string Name = "quick-click";

    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte Left = 1;
    private const byte Right = 3;
    private const uint TouchMouseId = uint.MaxValue;

    /// <summary>What each frame's mouse events were, in the order the run makes them.</summary>
    public static readonly string[] Steps =
    [
        "a click within one frame",
        "a press",
        "a frame with no event",
        "the release at another point",
        "a right click and a touch's made-up click",
    ];

    public static QuickClickFacts Run(string screenshotFile)
    {
        var seen = new List<string>();
        var frames = new List<IReadOnlyList<string>>();
        using var host = TestWindow.Open();
        host.Open(engine => engine.Pointers.Register(new Recorder(seen)));
        var push = TestWindow.SdlEventQueue();
        void Frame(params (uint Type, byte Button, uint Which, int X, int Y)[] events)
        {
            foreach (var e in events) push(ButtonEvent(e.Type, e.Button, e.Which, e.X, e.Y));
            host.RunFrame();
            frames.Add(seen.ToList());
            seen.Clear();
        }

        Frame((MouseButtonDown, Left, 0, 120, 300), (MouseButtonUp, Left, 0, 120, 300));
        Frame((MouseButtonDown, Left, 0, 200, 400));
        Frame();
        Frame((MouseButtonUp, Left, 0, 260, 450));
        var screenshot = TestWindow.Shoot(host, () => Frame((MouseButtonDown, Right, 0, 50, 60), (MouseButtonUp, Right, 0, 50, 60),
            (MouseButtonDown, Left, TouchMouseId, 70, 80), (MouseButtonUp, Left, TouchMouseId, 70, 80)));
        File.WriteAllBytes(screenshotFile, screenshot.Rgba);
        return new QuickClickFacts(frames, TestWindow.Errors(host));
    }

    // SDL_MouseButtonEvent inside the 56 bytes of an SDL_Event: type, timestamp, windowID, which, button, state, clicks, padding, x, y.
    private static byte[] ButtonEvent(uint type, byte button, uint which, int x, int y)
    {
        var bytes = new byte[56];
        BitConverter.TryWriteBytes(bytes.AsSpan(0), type);
        BitConverter.TryWriteBytes(bytes.AsSpan(12), which);
        bytes[16] = button;
        bytes[17] = type == MouseButtonDown ? (byte)1 : (byte)0;
        bytes[18] = 1;
        BitConverter.TryWriteBytes(bytes.AsSpan(20), x);
        BitConverter.TryWriteBytes(bytes.AsSpan(24), y);
        return bytes;
    }

    private sealed class Recorder(List<string> seen) : IPointerReceiver
    {
        public int Order => -1;

        public bool OnPointer(in PointerEvent e)
        {
            seen.Add($"{e.Phase} {e.ScreenPosition.X} {e.ScreenPosition.Y} #{e.PointerId}");
            return false;
        }
    }
}
