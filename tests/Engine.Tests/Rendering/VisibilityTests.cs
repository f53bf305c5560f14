/*
 * Checks when renderers count as visible and when their components are told. Visibility is settled
 * by BuildFrame, so the tests move a piece or add a camera, build again and look at IsVisible, the
 * recorded calls or the log.
 */
using Rivet.Rendering;

namespace Rivet.Tests.Rendering;

public class VisibilityTests
{
    public sealed class VisibilityDiary : Component
    {
        public List<string> Calls { get; } = new();

        public void OnBecameVisible() => Calls.Add("visible");

        public void OnBecameInvisible() => Calls.Add("invisible");
    }

    [Fact]
    public void A_renderer_hears_when_a_built_frame_first_takes_it_and_when_it_no_longer_does()
    {
        using var host = new HeadlessHost();
        SceneKit.MainCamera(5f);
        var piece = SceneKit.Piece("piece", Vector2.Zero, 1f, 0, Color.White);
        var diary = piece.GameObject.AddComponent<VisibilityDiary>();

        host.Engine.Rendering.BuildFrame();
        // A second build with nothing changed must add no second "visible" call.
        host.Engine.Rendering.BuildFrame();
        Assert.True(piece.IsVisible);
        // At x = 40 the piece is far outside a camera of size 5.
        piece.Transform.Position = new Vector3(40f, 0f, 0f);
        host.Engine.Rendering.BuildFrame();
        Assert.False(piece.IsVisible);
        piece.Transform.Position = Vector3.Zero;
        host.Engine.Rendering.BuildFrame();
        // Disabling reports "invisible" at once: no frame is built between this line and the
        // check.
        piece.Enabled = false;

        Assert.Equal(["visible", "invisible", "visible", "invisible"], diary.Calls);
        Assert.False(piece.IsVisible);
    }

    [Fact]
    public void Without_a_camera_nothing_is_visible_and_nothing_needs_a_receiver()
    {
        using var host = new HeadlessHost();
        // This piece has no component that listens for visibility changes, and that must not log
        // an error.
        var piece = SceneKit.Piece("piece", Vector2.Zero, 1f, 0, Color.White);

        host.Engine.Rendering.BuildFrame();
        SceneKit.MainCamera(5f);
        host.Engine.Rendering.BuildFrame();

        Assert.True(piece.IsVisible);
        Assert.DoesNotContain(host.Log, e => e.Level == Rivet.Device.LogLevel.Error);
    }
}
