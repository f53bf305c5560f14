/*
 * Checks one driven run, shared through the class fixture: it must log no errors and advance by
 * 1/60 s per frame, so 60 frames would make 1 s of game time.
 */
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
}
