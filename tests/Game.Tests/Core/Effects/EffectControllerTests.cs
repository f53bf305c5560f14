/*
 * Drives EffectController through showing, ending and hiding effects built from two templates. The
 * "timed" template ends after a set time and is only deactivated, while "sparks" ends with its
 * particles and is destroyed. Show waits for the asynchronous request through the host; the tests
 * then advance time with RunFor and look at whether the object is still spawned or alive.
 */
using Rivet.Rendering;

namespace ScrewGame.Tests.Core.Effects;

public class EffectControllerTests
{
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Engine.Assets.RegisterTemplate(new ObjectTemplate("timed", go =>
        {
            var fx = go.AddComponent<AutoHideFx>();
            // With this set, the end of the effect returns the object to the pool; "sparks" leaves
            // it unset and is destroyed instead.
            fx.OnlyDeactivate = true;
            fx.time = 1.5f;
        }));
        host.Engine.Assets.RegisterTemplate(new ObjectTemplate("sparks", go =>
        {
            var ps = go.AddComponent<ParticleSystem>();
            ps.Duration = 0.1f;
            ps.Bursts.Add(new ParticleBurst(0f, 10));
            // All ten particles start at 0 and live 1.2 seconds, well past the emission time of
            // 0.1. The effect must therefore be alive at 1 second and gone by 2.2.
            ps.StartLifetime = new FloatRange(1.2f, 1.2f);
            go.AddComponent<AutoHideFx>().ps = ps;
        }));
        return host;
    }

    private static Transform? Show(HeadlessHost host, string key, Vector3 at = default) => host.Outcome(EffectController.ShowEffect(key, at));

    [Fact]
    public void A_timed_effect_goes_back_to_the_pool_after_its_time_but_not_while_the_game_is_paused()
    {
        using var host = Host();
        var fx = Show(host, "timed")!;
        Time.TimeScale = 0f;
        // Twice the effect's 1.5 seconds, yet none of it counts while the time scale is 0.
        host.RunFor(3f);
        Assert.True(ObjectPool.IsSpawned(fx.GameObject));

        Time.TimeScale = 1f;
        // Only scaled time counts: 1.3 seconds is short of 1.5, and the further 0.3 makes 1.6,
        // which is past it.
        host.RunFor(1.3f);
        Assert.True(ObjectPool.IsSpawned(fx.GameObject));
        host.RunFor(0.3f);

        Assert.False(ObjectPool.IsSpawned(fx.GameObject));
        Assert.True(EngineObject.IsAlive(fx), "an effect that only deactivates stays for reuse");
    }

    [Fact]
    public void A_particle_effect_ends_once_its_particles_have_died_and_destroys_itself()
    {
        using var host = Host();
        var fx = Show(host, "sparks")!;
        host.RunFor(1f);
        Assert.True(EngineObject.IsAlive(fx));

        host.RunFor(1.2f);

        Assert.False(EngineObject.IsAlive(fx));
    }

    [Fact]
    public void Every_request_spawns_a_new_instance_and_a_unique_one_returns_the_first()
    {
        using var host = Host();
        var first = Show(host, "timed");
        var second = Show(host, "timed");
        // With two instances showing, a unique request spawns nothing and returns the older one.
        var unique = host.Outcome(EffectController.ShowEffect("timed", Vector3.Zero, unique: true));

        Assert.NotSame(first, second);
        Assert.Same(first, unique);
    }

    [Fact]
    public void An_effect_on_an_anchor_follows_it_at_the_anchor_scale()
    {
        using var host = Host();
        var anchor = new GameObject("anchor");
        anchor.Transform.Position = new Vector3(2f, 3f, 0f);
        anchor.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        // The effect becomes a child of the anchor, so it takes the anchor's position and its
        // scale of 2 through the parent.
        var fx = host.Outcome(EffectController.ShowEffect("timed", anchor.Transform));

        Assert.Same(anchor.Transform, fx!.Parent);
        Assert.Equal(new Vector3(2f, 2f, 2f), fx.LossyScale);
        Assert.Equal(new Vector3(2f, 3f, 0f), fx.Position);
    }

    [Fact]
    public void Hiding_returns_each_listed_instance_once_and_an_unknown_key_does_nothing()
    {
        using var host = Host();
        var first = Show(host, "timed")!;
        var second = Show(host, "timed")!;

        EffectController.HideEffect("never shown");
        // Naming an instance hides that one alone and leaves the other of the same key spawned.
        EffectController.HideEffect("timed", first);
        Assert.False(ObjectPool.IsSpawned(first.GameObject));
        Assert.True(ObjectPool.IsSpawned(second.GameObject));

        // Without an instance, the rest of the key is hidden. The first was already returned, and
        // the log check below shows that it is not despawned a second time with an error.
        EffectController.HideEffect("timed");
        Assert.False(ObjectPool.IsSpawned(second.GameObject));
        Assert.DoesNotContain(host.Log, e => e.Level == Rivet.Device.LogLevel.Error);
    }

    [Fact]
    public void A_missing_effect_key_shows_nothing()
    {
        using var host = Host();
        Assert.Null(Show(host, "absent"));
    }
}
