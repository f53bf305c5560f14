/*
 * Runs particle systems on a headless host's clock and checks how many particles live at chosen
 * moments, how they move and which quads they become. Burst builds the usual system, with one
 * burst at the start of its cycle. Systems start by themselves, so a test only has to step the
 * host, whereas Simulate puts a system at a time counted from a fresh start.
 */
using Rivet.Rendering;

namespace Rivet.Tests.Rendering;

public class ParticleSystemTests
{
    private static ParticleSystem Burst(int count, float lifetime = 1f, float duration = 1f, string name = "fx")
    {
        var system = new GameObject(name).AddComponent<ParticleSystem>();
        system.Duration = duration;
        system.StartLifetime = lifetime;
        system.Bursts.Add(new ParticleBurst(0f, count));
        return system;
    }

    [Fact]
    public void A_burst_fires_once_per_cycle_and_its_particles_die_at_the_end_of_their_lifetime()
    {
        using var host = new HeadlessHost();
        var blast = Burst(40, lifetime: 0.5f, duration: 2f);
        blast.Bursts.Add(new ParticleBurst(1f, 10));

        host.Step();
        Assert.Equal(40, blast.ParticleCount);
        // The first 40 live for 0.5 seconds, so they are still there after 0.45 and gone after
        // 0.55.
        host.RunFor(0.45f);
        Assert.Equal(40, blast.ParticleCount);
        host.RunFor(0.1f);
        Assert.Equal(0, blast.ParticleCount);
        // A count of zero does not mean finished: the burst at 1 second is still due, so code that
        // waits for an effect to end must use HasLiveParticles.
        Assert.True(blast.HasLiveParticles(), "more is still to come in this cycle");
        host.RunFor(0.5f);
        Assert.Equal(10, blast.ParticleCount);
        // By now about 2.55 seconds have passed: the second burst died at 1.5 and the cycle ended
        // at 2 without looping.
        host.RunFor(1.5f);
        Assert.False(blast.HasLiveParticles());
        Assert.False(blast.IsPlaying);
    }

    [Fact]
    public void A_looping_system_emits_at_its_rate_cycle_after_cycle_up_to_its_maximum()
    {
        using var host = new HeadlessHost();
        var stream = new GameObject("stream").AddComponent<ParticleSystem>();
        stream.Looping = true;
        stream.Duration = 0.5f;
        stream.EmissionRate = 30f;
        stream.StartLifetime = 10f;

        host.RunFor(2f);
        // 30 a second for 2 seconds makes 60 across four cycles, and none dies within its 10
        // seconds. The range allows for one particle due right at the end.
        Assert.InRange(stream.ParticleCount, 59, 60);
        stream.MaxParticles = 25;
        host.RunFor(2f);
        // No particle is older than about 4 of its 10 seconds, so the fall to 25 shows that
        // lowering the maximum removes live particles as well as holding back new ones.
        Assert.Equal(25, stream.ParticleCount);
        Assert.True(stream.IsEmitting);
    }

    [Fact]
    public void Simulate_fast_forwards_from_a_fresh_start_and_moves_particles_under_gravity()
    {
        using var host = new HeadlessHost();
        var fx = Burst(5, lifetime: 3f, duration: 3f);
        fx.StartSpeed = 0f;
        fx.Gravity = new Vector2(0f, -2f);
        // Stopping before the first step keeps the system from starting by itself, so the
        // particles seen later come from Simulate alone.
        fx.Stop(clear: true);
        host.Step();
        Assert.Equal(0, fx.ParticleCount);

        fx.Simulate(1f);
        Assert.Equal(5, fx.ParticleCount);
        fx.TryGetWorldBounds(out var min, out var max);
        // y = -g t² / 2 = -1 after one second, each particle 0.2 wide.
        Assert.Equal(-1f, (min.Y + max.Y) / 2f, 1);

        // The time is absolute, not added to the last call: 1 + 2.5 would pass the lifetime of 3
        // and leave none.
        fx.Simulate(2.5f);
        Assert.Equal(5, fx.ParticleCount);
        fx.Simulate(3.2f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => fx.Simulate(-1f));
    }

    [Fact]
    public void Children_are_played_simulated_and_counted_with_their_parent()
    {
        using var host = new HeadlessHost();
        var parent = Burst(3, name: "parent");
        var child = Burst(7, lifetime: 2f, duration: 2f, name: "child");
        child.Transform.SetParent(parent.Transform);
        var grandchild = Burst(2, name: "grandchild");
        grandchild.Transform.SetParent(child.Transform);
        host.RunFor(1.1f);
        // Parent and grandchild particles live for 1 second and are gone after 1.1; those of the
        // child live for 2.
        Assert.Equal((0, 7, 0), (parent.ParticleCount, child.ParticleCount, grandchild.ParticleCount));
        Assert.True(parent.HasLiveParticles());
        Assert.False(parent.HasLiveParticles(withChildren: false));

        // One call on the parent restarts the whole tree, so the grandchild's 2 particles are back
        // even though they had died.
        parent.Simulate(0.5f);
        Assert.Equal((3, 7, 2), (parent.ParticleCount, child.ParticleCount, grandchild.ParticleCount));

        parent.Stop(clear: true);
        Assert.False(parent.HasLiveParticles());
    }

    [Fact]
    public void Disabling_clears_the_particles_and_enabling_plays_again()
    {
        using var host = new HeadlessHost();
        var fx = Burst(12);
        host.Step();
        // Clearing happens within SetActive, before any further step.
        fx.GameObject.SetActive(false);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);

        fx.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(12, fx.ParticleCount);
    }

    [Fact]
    public void Game_time_stops_particles_unless_they_run_in_unscaled_time()
    {
        using var host = new HeadlessHost();
        var game = Burst(4, lifetime: 0.5f);
        var popup = Burst(4, lifetime: 0.5f);
        popup.UseUnscaledTime = true;
        // Both bursts must fire before the scale drops to zero, or the game system would have no
        // particles to freeze. The popup's then age out in 0.5 unscaled seconds.
        host.Step();
        Time.TimeScale = 0f;
        host.RunFor(1f);
        Assert.Equal((4, 0), (game.ParticleCount, popup.ParticleCount));
    }

    [Fact]
    public void Particles_are_drawn_as_quads_of_their_colour_and_size_over_lifetime()
    {
        using var host = new HeadlessHost();
        SceneKit.MainCamera();
        var fx = Burst(3, lifetime: 1f, duration: 1f);
        fx.StartSpeed = 0f;
        fx.StartSize = 1f;
        fx.StartColor = Color.Red;
        fx.ColorOverLifetime = new ColorRange(Color.White, Color.White.WithAlpha(0f));
        fx.SizeOverLifetime = new FloatRange(1f, 0f);
        // Half of the lifetime puts both ranges at their middle: alpha 1 to 0 gives 0.5, and size
        // 1 to 0 gives 0.5. The checks round to one decimal because whole steps may not land
        // exactly on the half.
        host.RunFor(0.5f);

        var quads = host.Engine.Rendering.BuildFrame().Commands.Select(c => c.Quad).ToList();
        Assert.Equal(3, quads.Count);
        Assert.All(quads, q =>
        {
            Assert.Same(host.Engine.Rendering.WhiteTexture, q.Texture);
            Assert.Equal(0.5f, q.Color.A, 1);
            // The length of the bottom edge is the size even if the quad is rotated.
            Assert.Equal(0.5f, Vector2.Distance(q.BottomLeft, q.BottomRight), 1);
        });
    }
}
