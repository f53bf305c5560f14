using System.Numerics;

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

    [Fact]
    public void The_last_driven_frame_is_drawn_with_the_game_state_of_that_frame()
    {
        var screenshot = run.Screenshot;
        var x = DrivenFramesScene.Frames / 60f;
        Assert.Equal((DrivenFramesScene.Width, DrivenFramesScene.Height), (screenshot.Width, screenshot.Height));
        // The square spans x - 0.5 to x + 0.5; a square moved by the wall clock would have barely left 0.
        PixelAssert.Close(DrivenFramesScene.Square, screenshot.At(DrivenFramesScene.ToScreen(new Vector3(x + 0.4f, 0f, 0f))), "the square's right side");
        PixelAssert.Close(DrivenFramesScene.Sky, screenshot.At(DrivenFramesScene.ToScreen(new Vector3(x - 0.6f, 0f, 0f))), "left of the square");
    }
}
