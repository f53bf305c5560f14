/*
 * Holds the frame path to zero garbage: after a warm-up, stepping the host and building the draw
 * list must allocate nothing on the calling thread. The scene mixes masked plates, a steady
 * particle stream and a clipped overlay, so that all three draw paths are measured together.
 */
using Rivet.Device;
using Rivet.Rendering;

namespace Rivet.Tests.Rendering;

public class FrameAllocationTests
{
    [Fact]
    public void Steady_frames_with_masks_particles_and_overlays_allocate_nothing()
    {
        using var host = new HeadlessHost();
        SceneKit.MainCamera();
        for (var i = 0; i < 20; i++)
        {
            // The plates form a 5 by 4 grid, and each has its own order so that its cut-out acts
            // on it alone: i = 7 sits at (0, -1) with order 8.
            var plate = SceneKit.Piece($"plate {i}", new Vector2(i % 5 - 2f, i / 5 - 2f), 0.9f, i + 1, Color.White, SpriteMaskInteraction.VisibleOutsideMask);
            SceneKit.CutOut(plate, plate.Transform.Position.AsVector2(), 0.2f);
        }
        var sparks = new Rivet.Objects.GameObject("sparks").AddComponent<ParticleSystem>();
        sparks.Looping = true;
        sparks.EmissionRate = 200f;
        sparks.Bursts.Add(new ParticleBurst(0f, 50));
        host.Engine.Rendering.AddScreenSource(new Overlay());
        // One-time costs, such as first calls and growing buffers, must fall before the baseline
        // is read.
        for (var i = 0; i < 120; i++) Frame(host);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++) Frame(host);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Frame(HeadlessHost host)
    {
        host.Step();
        host.Engine.Rendering.BuildFrame();
    }

    private sealed class Overlay : IScreenDrawSource
    {
        public int SortOrder => 0;

        public void Emit(DrawList list, Screen screen)
        {
            list.PushClip(new RectF(0f, 0f, screen.Width, 100f));
            list.AddQuad(new DrawQuad(Camera.Main!.GameObject.Engine.Rendering.WhiteTexture, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Vector2.Zero, Vector2.One, Color.White));
            list.PopClip();
        }
    }
}
