/*
 * Exercises the character animation component and the visibility relay on game objects built by
 * hand inside a headless host. The character tests set up a hero with or without an animator, call
 * the component and read the animator's parameters or the transform back. The relay test moves a
 * sprite in and out of the camera's view and lets each built frame raise the callbacks, which
 * Watcher records in order.
 */
using Rivet.Animation;
using Rivet.Rendering;

namespace ScrewGame.Tests.Core.Character;

public class CharacterComponentTests
{
    private sealed class Watcher : IVisibleCheck
    {
        public List<string> Calls { get; } = new();

        public void OnVisible() => Calls.Add("visible");

        public void OnInVisible() => Calls.Add("invisible");
    }

    /// <summary>
    /// The animator sits on a child object and exists before the character component is added, so
    /// the component has to find it below itself rather than on its own object.
    /// </summary>
    private static (CharacterAnimationBase Character, Animator Animator) Character()
    {
        var go = new GameObject("hero");
        var body = new GameObject("body");
        body.Transform.SetParent(go.Transform, worldPositionStays: false);
        var animator = body.AddComponent<Animator>();
        return (go.AddComponent<CharacterAnimationBase>(), animator);
    }

    [Fact]
    public void The_character_drives_its_animator_and_starts_afresh_before_each_trigger()
    {
        using var host = new HeadlessHost();
        var (character, animator) = Character();

        character.SetAnimMove(-0.5f);
        character.SetAttackSpeed(2f);
        Assert.True(animator.GetBool(CharacterAnimationBase.BoolMove));
        Assert.Equal(2f, animator.GetFloat(CharacterAnimationBase.FloatAttackSpeed));
        // The move flag was set above, so finding it cleared after the attack shows that the
        // trigger starts from reset parameters.
        character.DoAttack();
        Assert.True(animator.IsTriggerSet(CharacterAnimationBase.TriggerAttack));
        Assert.False(animator.GetBool(CharacterAnimationBase.BoolMove));

        character.Died2();
        Assert.Equal((false, true), (animator.IsTriggerSet(CharacterAnimationBase.TriggerAttack), animator.IsTriggerSet(CharacterAnimationBase.TriggerDied2)));
        character.SetAnimMove(0f);
        Assert.False(animator.GetBool(CharacterAnimationBase.BoolMove));
        character.Died();
        Assert.True(animator.IsTriggerSet(CharacterAnimationBase.TriggerDied));
        Assert.Equal(AnimatorUpdateMode.Normal, animator.UpdateMode);
    }

    [Fact]
    public void Without_an_animator_every_call_is_silent_and_a_spawn_flips_the_character_at_random()
    {
        using var host = new HeadlessHost();
        var character = new GameObject("ghost").AddComponent<CharacterAnimationBase>();
        character.ResetAnimation();
        character.Died();
        character.Died2();
        character.DoAttack();
        character.SetAnimMove(1f);
        character.SetAttackSpeed(1f);

        // Each pass starts from (1, 2, 1) and must end at (2, 2, 0) or (-2, 2, 0). If both sides
        // are equally likely, 40 spawns miss one of them about twice in 2^40 runs.
        var sides = new HashSet<float>();
        for (var i = 0; i < 40; i++)
        {
            character.Transform.LocalScale = new Vector3(1f, 2f, 1f);
            character.OnSpawn();
            Assert.Equal(2f, MathF.Abs(character.Transform.LocalScale.X));
            Assert.Equal((2f, 0f), (character.Transform.LocalScale.Y, character.Transform.LocalScale.Z));
            sides.Add(character.Transform.LocalScale.X);
        }
        Assert.Equal([-2f, 2f], sides.Order());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_visibility_relay_passes_the_renderer_callbacks_to_what_it_was_assigned()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var go = new GameObject("piece");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Whole(new Texture("white", 1, 1, [255, 255, 255, 255]), 1f);
        var relay = go.AddComponent<VisibleCheck>();
        var watcher = new Watcher();

        // A string is no listener, so the first frame's callback reaches nobody. That is why the
        // expected calls start with "invisible", not "visible".
        relay.Assign("not a listener");
        host.Engine.Rendering.BuildFrame();
        relay.Assign(watcher);
        go.Transform.Position = new Vector3(100f, 0f, 0f);
        host.Engine.Rendering.BuildFrame();
        go.Transform.Position = Vector3.Zero;
        host.Engine.Rendering.BuildFrame();
        // Assigning something that does not listen must leave the earlier watcher in place.
        relay.Assign(42);

        Assert.Same(watcher, relay.visibleCheck);
        Assert.Equal(["invisible", "visible"], watcher.Calls);
    }
}
