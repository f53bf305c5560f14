using System.Numerics;
using Rivet.Hosting;
using Rivet.Rendering;

namespace Rivet.Desktop.Tests;

public sealed class DesktopDrivenFramesTests(DrivenFramesRun run) : IClassFixture<DrivenFramesRun>
{
    [Fact]
    public void Every_driven_frame_steps_the_game_by_one_target_frame_whatever_the_wall_clock()
    {
        var facts = run.Facts;
        Assert.Empty(facts.Errors);
        Assert.Equal(DrivenFramesScene.Frames, facts.Deltas.Count);
        Assert.All(facts.Deltas, delta => Assert.Equal(1f / 60f, delta, 1e-6f));
        Assert.Equal(DrivenFramesScene.Frames / 60.0, facts.GameTime, 1e-4);
        Assert.InRange(facts.DrawCalls, 1, 3);
    }
}

public sealed class DrivenFramesRun() : WindowRun<DrivenFramesFacts>(DrivenFramesScene.Name);

/// <summary>What a run of <see cref="DrivenFramesScene"/> saw, carried back from its window process.</summary>
/// <param name="Deltas">The real seconds the engine was told each frame lasted, first frame first.</param>
/// <param name="GameTime">The engine's game time after the last frame.</param>
/// <param name="DrawCalls">Draw calls of the last frame.</param>
public sealed record DrivenFramesFacts(
    IReadOnlyList<float> Deltas,
    double GameTime,
    int DrawCalls,
    IReadOnlyList<string> Errors);

/// <summary>
/// A window driven frame by frame through <see cref="DesktopHost.Open"/> and <see cref="DesktopHost.RunFrame"/>:
/// a red square that moves right one world unit per game second over a sky-blue clear colour. The frames come
/// as fast as they are asked for, far faster than the target frame rate; the run records how long the engine
/// was told each frame lasted. The last frame's screenshot is kept for a person to look at. It runs in a window
/// process of its own (see <see cref="WindowProcess"/>).
/// </summary>
[WindowScene(Name)]
public static class DrivenFramesScene
{
    public const string Name = "driven-frames";

    /// <summary>Frames run, the one drawn by Open among them; the last is the screenshot.</summary>
    public const int Frames = 31;

    /// <summary>Half the camera's view height in world units.</summary>
    public const float CameraHalfHeight = 5f;

    public static readonly Color Square = new(0.9f, 0.1f, 0.1f);


    /// <summary>Runs the scene in a window of this process, saves the screenshot's RGBA bytes to
    /// <paramref name="screenshotFile"/> and says what the run saw.</summary>
    public static DrivenFramesFacts Run(string screenshotFile)
    {
        var deltas = new List<float>();
        using var host = TestWindow.Open();
        host.Open(engine => Build(engine, deltas));
        for (var i = 1; i < Frames - 1; i++) host.RunFrame();
        File.WriteAllBytes(screenshotFile, TestWindow.Shoot(host).Rgba);
        return new DrivenFramesFacts(deltas, host.Engine.Loop.Time, host.DrawCalls, TestWindow.Errors(host));
    }

    private static void Build(GameEngine engine, List<float> deltas)
    {
        TestWindow.MainCamera(SceneColours.Sky, CameraHalfHeight);
        var square = SpriteObjects.Add("Square", engine.Rendering.WhiteTexture, Vector3.Zero, Vector3.One, Square, 1);
        engine.Loop.AddLateHook(() =>
        {
            deltas.Add(engine.Loop.UnscaledDeltaTime);
            square.Transform.Position = new Vector3((float)engine.Loop.Time, 0f, 0f);
        });
    }
}
