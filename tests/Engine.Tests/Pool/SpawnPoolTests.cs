/*
 * Checks the life of pooled objects: built from a template, spawned, despawned, reused, released
 * or destroyed. Each test opens a HeadlessHost, acts through the static ObjectPool, and reads the
 * counts from the host's Engine.Pool. A template's build action runs for a new instance, while a
 * reused one only gets its template state back. Where the order of callbacks matters,
 * Recorder.StartRecording is called just before the action, so the list holds that action's calls
 * alone. Tests that expect reuse spawn from the same template object both times.
 */
using Rivet.Device;
using Rivet.Tests.Objects;
using Rivet.Tests.Tweens;

namespace Rivet.Tests.Pool;

public class SpawnPoolTests
{
    /// <summary>
    /// Not zero, so a test can tell a placement taken from the template from one that was merely
    /// reset.
    /// </summary>
    private static readonly Vector3 TemplateOffset = new(0f, 0.5f, 0f);

    /// <summary>
    /// Builds a parent and a child that both record their callbacks, which lets tests see the order
    /// across the tree. Each call makes a new template.
    /// </summary>
    private static ObjectTemplate Nail() => new("nail", go =>
    {
        go.AddComponent<Recorder>();
        go.Transform.LocalPosition = TemplateOffset;
        var head = new GameObject("head");
        head.Transform.SetParent(go.Transform, worldPositionStays: false);
        head.AddComponent<Recorder>();
    });

    /// <summary>
    /// The parent stands at (2, 3) and the template's offset of 0.5 is added to it, giving (2,
    /// 3.5).
    /// </summary>
    [Fact]
    public void A_spawn_under_a_parent_is_active_named_after_its_template_and_placed_relative_to_the_parent()
    {
        using var host = new HeadlessHost();
        var hole = new GameObject("slot");
        hole.Transform.Position = new Vector3(2f, 3f, 0f);

        var nail = ObjectPool.Spawn(Nail(), hole.Transform)!;

        Assert.Equal("nail", nail.Name);
        Assert.True(nail.ActiveInHierarchy);
        Assert.Same(hole.Transform, nail.Transform.Parent);
        Assert.Equal(new Vector3(2f, 3.5f, 0f), nail.Transform.Position);
        Assert.True(ObjectPool.IsSpawned(nail));
    }

    /// <summary>
    /// Each phase finishes for the whole tree, parent first, before the next one starts. OnSpawn
    /// code can thus count on the children being awake and enabled.
    /// </summary>
    [Fact]
    public void A_spawn_calls_every_poolable_of_the_tree_after_the_enable_callbacks()
    {
        using var host = new HeadlessHost();
        var calls = Recorder.StartRecording();

        ObjectPool.Spawn(Nail());

        Assert.Equal(["nail.Awake", "head.Awake", "nail.OnEnable", "head.OnEnable", "nail.OnSpawn", "head.OnSpawn"], calls);
    }

    /// <summary>
    /// OnDespawn comes before the switch-off, so a callback still finds its object active. The
    /// parent is cleared as well, or destroying the hole would take the waiting nail with it.
    /// </summary>
    [Fact]
    public void Despawning_calls_back_switches_off_and_moves_the_object_to_the_root_of_its_scene()
    {
        using var host = new HeadlessHost();
        var hole = new GameObject("slot");
        var nail = ObjectPool.Spawn(Nail(), hole.Transform)!;
        var calls = Recorder.StartRecording();

        ObjectPool.Despawn(nail);

        Assert.Equal(["nail.OnDespawn", "head.OnDespawn", "nail.OnDisable", "head.OnDisable"], calls);
        Assert.False(nail.ActiveSelf);
        Assert.Null(nail.Transform.Parent);
        Assert.Equal(0, hole.Transform.ChildCount);
        Assert.Contains(nail, host.Engine.Scenes.ActiveScene.RootObjects);
        Assert.False(ObjectPool.IsSpawned(nail));
    }

    /// <summary>
    /// A second entry on the free list would hand the same instance to two callers, so the count
    /// must stay at 1 and no callback may run again.
    /// </summary>
    [Fact]
    public void Despawning_twice_does_nothing_the_second_time()
    {
        using var host = new HeadlessHost();
        var template = Nail();
        var key = ObjectPool.Spawn(template)!;
        ObjectPool.Despawn(key);
        var calls = Recorder.StartRecording();

        ObjectPool.Despawn(key);

        Assert.Empty(calls);
        Assert.Equal(1, host.Engine.Pool.FreeCount(template));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Name, position and scale are all spoiled before the despawn. The restored local offset of
    /// 0.5 under a plate at x = 1 gives (1, 0.5).
    /// </summary>
    [Fact]
    public void A_despawned_instance_is_reused_with_its_template_name_placement_and_scale_restored()
    {
        using var host = new HeadlessHost();
        var template = Nail();
        var first = ObjectPool.Spawn(template)!;
        first.Name = "renamed";
        first.Transform.LocalPosition = new Vector3(9f, 9f, 9f);
        first.Transform.LocalScale = new Vector3(3f);
        ObjectPool.Despawn(first);
        var plate = new GameObject("plate");
        plate.Transform.Position = new Vector3(1f, 0f, 0f);
        var calls = Recorder.StartRecording();

        var second = ObjectPool.Spawn(template, plate.Transform)!;

        Assert.Same(first, second);
        Assert.Equal("nail", second.Name);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), second.Transform.Position);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        // No Awake in the list: the instance was switched on again, not built again.
        Assert.Equal(["nail.OnEnable", "head.OnEnable", "nail.OnSpawn", "head.OnSpawn"], calls);
    }

    /// <summary>
    /// Release hands ownership to the caller. The pool stops counting the object, so DespawnAll
    /// passes it by and the next spawn has to build another.
    /// </summary>
    [Fact]
    public void A_released_object_stays_as_it_is_through_despawn_all_and_is_never_handed_out_again()
    {
        using var host = new HeadlessHost();
        var template = Nail();
        var kept = ObjectPool.Spawn(template)!;

        ObjectPool.Release(kept);
        ObjectPool.DespawnAll();

        Assert.True(kept.ActiveSelf);
        Assert.False(ObjectPool.IsSpawned(kept));
        Assert.Equal(0, host.Engine.Pool.SpawnedCount);
        Assert.NotSame(kept, ObjectPool.Spawn(template));
    }

    /// <summary>
    /// Here the object is released while waiting rather than while out, so it has to leave the free
    /// list too.
    /// </summary>
    [Fact]
    public void Releasing_a_waiting_instance_takes_it_off_the_free_list()
    {
        using var host = new HeadlessHost();
        var template = Nail();
        var waiting = ObjectPool.Spawn(template)!;
        ObjectPool.Despawn(waiting);

        ObjectPool.Release(waiting);

        Assert.Equal(0, host.Engine.Pool.FreeCount(template));
        Assert.NotSame(waiting, ObjectPool.Spawn(template));
    }

    /// <summary>
    /// The default Quaternion is all zeros, which is no valid rotation, and has to be taken as
    /// Identity. The checks run on a reused and on a newly built instance, since both ways must set
    /// scene, place and rotation.
    /// </summary>
    [Fact]
    public void A_spawn_at_a_position_with_the_all_zero_rotation_sits_at_the_root_unrotated()
    {
        using var host = new HeadlessHost();
        var template = new ObjectTemplate("Flash", _ => { });
        var canvas = new GameObject("canvas");
        // Makes the canvas's scene the persistent one, so the despawned child waits there and not
        // in the active scene. Reuse has to bring it over.
        canvas.DontDestroyOnLoad();
        var underCanvas = ObjectPool.Spawn(template, canvas.Transform)!;
        ObjectPool.Despawn(underCanvas); // now at the root of the persistent scene

        var reused = ObjectPool.Spawn(template, new Vector3(100f, 0f, 0f), default)!;
        // The one waiting instance has just been taken, so this spawn builds a new one.
        var fresh = ObjectPool.Spawn(template, new Vector3(4f, 5f, 0f), default)!;

        Assert.NotSame(fresh, reused);
        Assert.Same(underCanvas, reused);
        foreach (var (go, x) in new[] { (fresh, 4f), (reused, 100f) })
        {
            Assert.Null(go.Transform.Parent);
            Assert.Same(host.Engine.Scenes.ActiveScene, go.Scene);
            Assert.Equal(x, go.Transform.Position.X);
            Assert.Equal(Quaternion.Identity, go.Transform.Rotation);
        }
    }

    /// <summary>
    /// The rows change the pool's set of spawned objects while DespawnAll is working through it.
    /// Two rows with five buttons each must end as exactly 2 and 10 free instances; a higher count
    /// would mean something was put back twice.
    /// </summary>
    [Fact]
    public void Despawn_all_takes_everything_back_even_when_callbacks_despawn_other_instances_and_themselves()
    {
        using var host = new HeadlessHost();
        var button = new ObjectTemplate("btnLevel", _ => { });
        var row = new ObjectTemplate("row", go => go.AddComponent<RowThatEmptiesItself>());
        var rows = new[] { ObjectPool.Spawn(row)!, ObjectPool.Spawn(row)! };
        foreach (var r in rows)
        {
            for (var i = 0; i < 5; i++) ObjectPool.Spawn(button, r.Transform);
        }

        ObjectPool.DespawnAll();

        Assert.Equal(0, host.Engine.Pool.SpawnedCount);
        Assert.Equal(10, host.Engine.Pool.FreeCount(button));
        Assert.Equal(2, host.Engine.Pool.FreeCount(row));
        Assert.All(rows, r => Assert.Equal(0, r.Transform.ChildCount));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The instance is destroyed in the middle of its own despawn, after the pool has begun to take
    /// it back. It must neither stay on the free list nor come out of the next spawn.
    /// </summary>
    [Fact]
    public void An_instance_destroyed_while_out_is_never_handed_out_again()
    {
        using var host = new HeadlessHost();
        var template = new ObjectTemplate("Blast", go => go.AddComponent<DestroysItselfWhenSwitchedOff>());
        var blast = ObjectPool.Spawn(template)!;

        ObjectPool.Despawn(blast); // its switch-off destroys it, as an effect that does not only deactivate
        host.Step();
        var next = ObjectPool.Spawn(template)!;

        Assert.True(blast.IsDestroyed);
        Assert.NotSame(blast, next);
        Assert.False(next.IsDestroyed);
        Assert.Equal(0, host.Engine.Pool.FreeCount(template));
    }

    /// <summary>
    /// The pool once owned this object, so unlike a stray one it causes no warning: the whole log
    /// has to be empty, not just the errors.
    /// </summary>
    [Fact]
    public void Despawning_an_instance_destroyed_while_out_is_ignored()
    {
        using var host = new HeadlessHost();
        var template = Nail();
        var nail = ObjectPool.Spawn(template)!;
        EngineObject.Destroy(nail);
        host.Step();

        ObjectPool.Despawn(nail);
        ObjectPool.DespawnAll();

        Assert.Equal(0, host.Engine.Pool.SpawnedCount);
        Assert.Equal(0, host.Engine.Pool.FreeCount(template));
        Assert.Empty(host.Log);
    }

    /// <summary>
    /// Five rounds destroy ten pieces each through their parent, without a Despawn. The pool has to
    /// forget them, or its count would grow with each level played. Only the kept instance may
    /// remain.
    /// </summary>
    [Fact]
    public void Pieces_destroyed_with_their_parent_leave_the_pool_once_torn_down_however_many_times_it_happens()
    {
        using var host = new HeadlessHost();
        var template = Nail();
        var kept = ObjectPool.Spawn(template)!;
        var parked = ObjectPool.Spawn(template)!;
        ObjectPool.Despawn(parked);
        // Covers an instance destroyed while it waits on the free list, next to those destroyed
        // while out.
        EngineObject.Destroy(parked);
        for (var round = 0; round < 5; round++)
        {
            var root = new GameObject("Level_Sample");
            for (var i = 0; i < 10; i++) ObjectPool.Spawn(template, root.Transform);
            EngineObject.Destroy(root);
            // Lets the destruction finish within the round, so that the counts below see no pieces
            // still being torn down.
            host.Step();
        }

        Assert.Equal(1, host.Engine.Pool.SpawnedCount);
        Assert.Equal(1, host.Engine.Pool.InstanceCount);
        Assert.Equal(0, host.Engine.Pool.FreeCount(template));
        Assert.True(ObjectPool.IsSpawned(kept));
    }

    /// <summary>
    /// The waiting instance belongs to the scene that is unloaded and is destroyed with it. The
    /// next spawn must notice that and build one in the new active scene.
    /// </summary>
    [Fact]
    public void Instances_left_in_the_pool_by_a_scene_load_are_dropped_and_new_ones_built()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("GamePlay", _ => { });
        var template = Nail();
        var old = ObjectPool.Spawn(template)!;
        ObjectPool.DespawnAll();

        host.Engine.Scenes.LoadSceneAsync("GamePlay");
        host.Step();
        var fresh = ObjectPool.Spawn(template)!;

        Assert.True(old.IsDestroyed);
        Assert.NotSame(old, fresh);
        Assert.Same(host.Engine.Scenes.ActiveScene, fresh.Scene);
    }

    /// <summary>
    /// Both cases return null instead of throwing, with one error logged for each. The half-built
    /// object must not be left behind, which the empty root list shows after a step.
    /// </summary>
    [Fact]
    public void A_template_that_throws_or_no_template_logs_an_error_and_spawns_nothing()
    {
        using var host = new HeadlessHost();
        var broken = new ObjectTemplate("broken", _ => throw new InvalidOperationException("bad template"));

        Assert.Null(ObjectPool.Spawn(broken));
        Assert.Null(ObjectPool.Spawn(null, Vector3.Zero, Quaternion.Identity));
        host.Step();

        Assert.Equal(2, host.Errors.Count());
        Assert.Contains("bad template", host.Errors.First().Message);
        Assert.Empty(host.Engine.Scenes.ActiveScene.RootObjects);
    }

    /// <summary>
    /// The object is marked as destroyed as soon as the call returns, without a step, and the
    /// warning carries its name.
    /// </summary>
    [Fact]
    public void Despawning_an_object_the_pool_never_spawned_destroys_it_with_a_warning()
    {
        using var host = new HeadlessHost();
        var stray = new GameObject("stray");

        ObjectPool.Despawn(stray);

        Assert.True(stray.IsDestroyed);
        Assert.Contains(host.Log, e => e.Level == LogLevel.Warning && e.Message.Contains("stray"));
    }

    /// <summary>
    /// The fade lasts 0.7 seconds, so the nail is still out at 0.6 and has gone back by 0.8, once
    /// OnComplete has run.
    /// </summary>
    [Fact]
    public void A_screw_fades_out_then_goes_back_to_the_pool()
    {
        using var host = new HeadlessHost();
        var template = new ObjectTemplate("nail", go => go.AddComponent<FadeProbe>());
        var nail = ObjectPool.Spawn(template)!;
        var sprite = nail.GetComponent<FadeProbe>()!;

        Tween.Fade(sprite, 0f, 0.7f).OnComplete(() => ObjectPool.Despawn(nail));
        host.RunFor(0.6f);
        Assert.True(ObjectPool.IsSpawned(nail));
        host.RunFor(0.2f);

        Assert.False(ObjectPool.IsSpawned(nail));
        Assert.Equal(0f, sprite.Alpha);
        Assert.False(nail.ActiveSelf);
    }

    /// <summary>A row of the level chooser: back in the pool, it returns its buttons, last first.</summary>
    private sealed class RowThatEmptiesItself : Component, Rivet.Pool.IPoolable
    {
        public void OnSpawn()
        {
        }

        public void OnDespawn()
        {
            // Counts down because each Despawn moves the child to the scene root and shortens the
            // list; counting up would skip every second button.
            for (var i = Transform.ChildCount - 1; i >= 0; i--) ObjectPool.Despawn(Transform.GetChild(i).GameObject);
            // Called while this row's own despawn is under way, so the pool has to ignore the
            // nested call instead of recursing or storing the row twice.
            ObjectPool.Despawn(GameObject);
        }
    }

    private sealed class DestroysItselfWhenSwitchedOff : Component
    {
        /// <summary>
        /// Despawn switches the object off, which runs this, so the destruction starts inside the
        /// pool's own call.
        /// </summary>
        protected internal override void OnDisable() => EngineObject.Destroy(GameObject);
    }
}
