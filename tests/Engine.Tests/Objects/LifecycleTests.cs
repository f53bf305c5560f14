/*
 * Pins down when component callbacks run and in which order as objects are created, switched,
 * instantiated from templates and destroyed. Each test opens its own HeadlessHost, builds a small
 * tree and moves time on by calling Step, so nothing due in a later frame runs unless the test
 * asks for it. Recorder writes its callbacks into the list handed out by StartRecording, and the
 * place of that call decides which callbacks a test sees. Two private components add what Recorder
 * cannot show: a search made during Awake and a Start that throws.
 */
namespace Rivet.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void A_component_wakes_and_enables_at_once_and_starts_at_the_next_update_step()
    {
        using var host = new HeadlessHost();
        var calls = Recorder.StartRecording();

        new GameObject("A").AddComponent<Recorder>();
        // Both entries are there before any frame has run, so AddComponent itself makes these two
        // calls, while Start still waits.
        Assert.Equal(["A.Awake", "A.OnEnable"], calls);

        // With two frames run, a Start repeated in the second would show up as a fourth entry.
        host.Step(2);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start"], calls);
    }

    [Fact]
    public void Switching_an_object_off_and_on_disables_and_enables_its_tree_and_starts_only_once()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P");
        parent.AddComponent<Recorder>();
        var child = new GameObject("C");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>();
        host.Step();
        // Recording begins after the first step, which leaves out the wake-up calls of both
        // objects; a second Start after the switch would therefore stand out as an extra entry.
        var calls = Recorder.StartRecording();

        parent.SetActive(false);
        // Only the parent was switched, so this reads the state the child takes from its
        // ancestors.
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        host.Step();

        // The parent comes before the child in both directions; disabling does not reverse the
        // order.
        Assert.Equal(["P.OnDisable", "C.OnDisable", "P.OnEnable", "C.OnEnable"], calls);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_at_once_but_enables_only_with_the_object()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("A");
        go.SetActive(false);
        var calls = Recorder.StartRecording();

        var recorder = go.AddComponent<Recorder>();
        host.Step();
        // A full step has passed and neither OnEnable nor Start has run: both wait for the object,
        // Awake does not.
        Assert.Equal(["A.Awake"], calls);
        Assert.False(recorder.IsActiveAndEnabled);

        go.SetActive(true);
        host.Step();
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start"], calls);
    }

    [Fact]
    public void A_disabled_component_does_not_start_until_it_is_enabled()
    {
        using var host = new HeadlessHost();
        var recorder = new GameObject("A").AddComponent<Recorder>();
        // The component is already awake and enabled here, so the list opens with the OnDisable
        // caused below.
        var calls = Recorder.StartRecording();

        // Disabling comes before the first step, while Start is still pending. The step that
        // follows must hold it back, and the one after enabling must deliver it.
        recorder.Enabled = false;
        host.Step();
        recorder.Enabled = true;
        host.Step();

        Assert.Equal(["A.OnDisable", "A.OnEnable", "A.Start"], calls);
    }

    [Fact]
    public void A_template_instance_wakes_once_the_whole_tree_exists()
    {
        using var host = new HeadlessHost();
        // The finder is added before its child exists. Had Awake run inside AddComponent, as it
        // does outside a template, the search would have found nothing.
        var template = new ObjectTemplate("Plate", go =>
        {
            go.AddComponent<FindsChildOnAwake>();
            var child = new GameObject("Bomb");
            child.Transform.SetParent(go.Transform, worldPositionStays: false);
            child.AddComponent<Recorder>();
        });

        var plate = template.Instantiate();

        Assert.NotNull(plate.GetComponent<FindsChildOnAwake>()!.FoundOnAwake);
        Assert.Equal("Plate", plate.Name);
    }

    [Fact]
    public void A_template_prototype_is_built_dormant_and_never_runs_or_is_found()
    {
        using var host = new HeadlessHost();
        // Recording starts before the template is made, so even a callback that ran while the
        // prototype was being built would be caught.
        var calls = Recorder.StartRecording();
        var template = new ObjectTemplate("Popup", go =>
        {
            go.Tag = "Popup";
            go.AddComponent<Recorder>();
        });

        var prototype = template.Prototype;
        host.Step();

        Assert.Empty(calls);
        // The second read gives the same object, so the prototype is built once and kept.
        Assert.Same(prototype, template.Prototype);
        Assert.Null(GameObject.FindWithTag("Popup"));
        Assert.Null(GameObject.FindFirstObjectByType<Recorder>());
    }

    [Fact]
    public void Destruction_counts_at_once_and_tears_down_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P");
        var child = new GameObject("C");
        child.Transform.SetParent(parent.Transform);
        // Only the child records, so its callbacks prove that destroying the parent reaches down
        // the tree.
        child.AddComponent<Recorder>();
        host.Step();
        var calls = Recorder.StartRecording();

        EngineObject.Destroy(parent);

        Assert.True(child.IsDestroyed);
        Assert.False(EngineObject.IsAlive(child));
        Assert.Null(child.GetComponent<Recorder>()); // components count as gone with their object
        Assert.Empty(calls); // nothing runs before the end of the frame
        // The parent keeps its place among the roots until the end of the frame, although its tree
        // already counts as destroyed.
        Assert.Contains(parent, host.Engine.Scenes.ActiveScene.RootObjects);

        host.Step();
        Assert.Equal(["C.OnDisable", "C.OnDestroy"], calls);
        Assert.DoesNotContain(parent, host.Engine.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void A_destroyed_child_leaves_its_parent_at_the_end_of_the_frame_and_a_component_can_go_alone()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P");
        var child = new GameObject("C");
        child.Transform.SetParent(parent.Transform);
        var recorder = parent.AddComponent<Recorder>();
        var calls = Recorder.StartRecording();

        EngineObject.Destroy(child);
        EngineObject.Destroy(recorder);
        // The two lookups differ until the step: the child still fills its slot under the parent,
        // while GetComponent already passes over the destroyed component.
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.Null(parent.GetComponent<Recorder>());
        host.Step();

        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Equal(["P.OnDisable", "P.OnDestroy"], calls);
        Assert.False(parent.IsDestroyed);
    }

    [Fact]
    public void Destroying_immediately_tears_down_before_the_call_returns()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P");
        var child = new GameObject("C");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>();
        var calls = Recorder.StartRecording();

        EngineObject.DestroyImmediate(child);

        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Equal(["C.OnDisable", "C.OnDestroy"], calls);
        // A further frame must not tear the child down again, so the count stays at the two calls
        // made inside DestroyImmediate.
        host.Step();
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void Destroying_the_transform_is_refused_with_an_error()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("A");

        // The refusal does not throw. It shows as one logged error, and the object lives on.
        EngineObject.Destroy(go.Transform);
        host.Step();

        Assert.False(go.IsDestroyed);
        Assert.Single(host.Errors);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("A");
        // The throwing component is added ahead of the Recorder, so A.Start in the list shows that
        // its exception does not cost the next component its callback.
        go.AddComponent<ThrowsOnStart>();
        go.AddComponent<Recorder>();
        var calls = Recorder.StartRecording();

        host.Step();

        Assert.Equal(["A.Start"], calls);
        Assert.Contains("ThrowsOnStart.Start", Assert.Single(host.Errors).Message);
    }

    private sealed class FindsChildOnAwake : Component
    {
        public Recorder? FoundOnAwake { get; private set; }

        /// <summary>
        /// Keeps what the search found at the moment of waking; a search made later by the test
        /// would find the child whatever the order had been.
        /// </summary>
        protected internal override void Awake() => FoundOnAwake = GetComponentInChildren<Recorder>();
    }

    private sealed class ThrowsOnStart : Component
    {
        protected internal override void Start() => throw new InvalidOperationException("start");
    }
}
