namespace Rivet.Desktop.Tests;

public sealed class DesktopScreenshotKeyTests(QuickKeyRun run) : IClassFixture<QuickKeyRun>
{
    [Fact]
    public void F12_saves_one_screenshot_per_press_however_short_or_long_and_no_other_key_saves_one()
    {
        var facts = run.Facts;
        Assert.Empty(facts.Errors);
        Assert.Equal(2, facts.Saved.Count);
    }
}

public sealed class QuickKeyRun() : WindowRun<QuickKeyFacts>(QuickKeyScene.Name);

/// <summary>What a run of <see cref="QuickKeyScene"/> saw, carried back from its window process.</summary>
/// <param name="Saved">The names of the screenshots F12 saved, in name order.</param>
public sealed record QuickKeyFacts(IReadOnlyList<string> Saved, IReadOnlyList<string> Errors);

/// <summary>
/// A paced window whose key events are pushed into SDL's queue the way the desktop sends them: F12 pressed and
/// released within one frame; once its screenshot is there, F12 held with the keyboard's repeats; once that one
/// is there, another key. A paced frame may run several updates between two reads of the window's events, so
/// each step waits for the one before rather than for a frame. The run keeps the names of the screenshots F12
/// saved; its own last frame is the screenshot carried back. It runs in a window process of its own (see
/// <see cref="WindowProcess"/>).
/// </summary>
[WindowScene(Name)]
public static class QuickKeyScene
{
    public const string Name = "quick-key";
    private const int FirstPressFrame = 10;
    private const int Frames = 240;

    private const uint KeyDown = 0x300;
    private const uint KeyUp = 0x301;
    private const int F12Scancode = 69;
    private const int F11Scancode = 68;
    private const int KeycodeFromScancode = 0x40000000;

    public static QuickKeyFacts Run(string screenshotFile)
    {
        var folder = Directory.CreateTempSubdirectory("rivet-keys-").FullName;
        var png = Path.Combine(Path.GetTempPath(), $"rivet-keys-{Guid.NewGuid():N}.png");
        try
        {
            var host = TestWindow.Open(screenshotPath: png, screenshotAfterFrames: Frames, screenshotFolder: folder, quiet: true);
            using (host)
            {
                host.Run(engine =>
                {
                    var push = TestWindow.SdlEventQueue();
                    var step = 0;
                    engine.Loop.AddLateHook(() => step = PushKeys(push, step, engine.Loop.FrameCount, Directory.GetFiles(folder).Length));
                });
            }
            File.WriteAllBytes(screenshotFile, ScreenshotPixels.Read(png).Rgba);
            var saved = Directory.GetFiles(folder).Select(Path.GetFileName).OfType<string>().Order().ToList();
            return new QuickKeyFacts(saved, TestWindow.Errors(host));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            File.Delete(png);
        }
    }

    // Pushes what the step asks for once it may begin; the step that comes next.
    private static int PushKeys(TestWindow.PushEvent push, int step, long frame, int saved)
    {
        switch (step)
        {
            case 0 when frame >= FirstPressFrame:
                push(Key(KeyDown, F12Scancode, repeat: false));
                push(Key(KeyUp, F12Scancode, repeat: false));
                return 1;
            case 1 when saved >= 1:
                push(Key(KeyDown, F12Scancode, repeat: false));
                return 2;
            case 2:
            case 3:
                push(Key(KeyDown, F12Scancode, repeat: true));
                return step + 1;
            case 4:
                push(Key(KeyUp, F12Scancode, repeat: false));
                return 5;
            case 5 when saved >= 2:
                push(Key(KeyDown, F11Scancode, repeat: false));
                push(Key(KeyUp, F11Scancode, repeat: false));
                return 6;
            default:
                return step;
        }
    }

    // SDL_KeyboardEvent inside the 56 bytes of an SDL_Event: type, timestamp, windowID, state, repeat, two padding
    // bytes, then the key: scancode, keycode, modifiers.
    private static byte[] Key(uint type, int scancode, bool repeat)
    {
        var bytes = new byte[56];
        BitConverter.TryWriteBytes(bytes.AsSpan(0), type);
        bytes[12] = type == KeyDown ? (byte)1 : (byte)0;
        bytes[13] = repeat ? (byte)1 : (byte)0;
        BitConverter.TryWriteBytes(bytes.AsSpan(16), scancode);
        BitConverter.TryWriteBytes(bytes.AsSpan(20), scancode | KeycodeFromScancode);
        return bytes;
    }
}
