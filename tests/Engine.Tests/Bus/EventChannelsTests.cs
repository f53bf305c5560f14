/*
 * Exercises the named event bus through the static EventBus calls, checking listener counts on
 * host.Engine.Bus, which sees the same listeners. Each test opens its own HeadlessHost before
 * touching the bus, so that subscriptions and stored data belong to that run. The tests cover how
 * handlers are matched on removal, how event data is stored, what happens when the listener list
 * changes during an emit, and how listeners go away with their owner. Listener counts its own
 * calls, and the ownership tests add weak references and forced collections to prove that the bus
 * has let an owner go.
 */
using System.Runtime.CompilerServices;

namespace Rivet.Tests.Bus;

public class EventChannelsTests
{
    [Fact]
    public void A_freshly_built_delegate_for_the_same_method_and_object_unsubscribes_the_old_one()
    {
        using var host = new HeadlessHost();
        var controller = new GameObject("LevelController").AddComponent<Listener>();
        var other = new GameObject("Other").AddComponent<Listener>();
        EventBus.Subscribe("RemoveTarget", controller.OnEvent);
        EventBus.Subscribe("RemoveTarget", other.OnEvent);

        // This delegate is a new object, equal to the subscribed one only by target and method.
        // Removal therefore has to compare delegates by equality; a reference comparison would
        // leave the controller listening.
        EventBus.Unsubscribe("RemoveTarget", new Action(controller.OnEvent));
        EventBus.Emit("RemoveTarget");

        Assert.Equal(0, controller.Calls);
        Assert.Equal(1, other.Calls); // same method, another object: still listening
    }

    [Fact]
    public void Unsubscribing_a_handler_that_is_not_subscribed_does_nothing()
    {
        using var host = new HeadlessHost();
        var controller = new GameObject("LevelController").AddComponent<Listener>();

        // Removing before anything is subscribed must neither throw, log, nor cancel the
        // subscription that follows.
        EventBus.Unsubscribe("StartGame", controller.OnEvent);
        EventBus.Subscribe("StartGame", controller.OnEvent);
        // The handler is subscribed under another name, so this must leave the StartGame
        // subscription alone.
        EventBus.Unsubscribe("PrepareGame", controller.OnEvent);
        EventBus.Emit("StartGame");

        Assert.Equal(1, controller.Calls);
        Assert.Empty(host.Log);
    }

    [Fact]
    public void A_handler_subscribed_twice_is_called_twice_and_each_unsubscribe_removes_one()
    {
        using var host = new HeadlessHost();
        var listener = new GameObject("Nail").AddComponent<Listener>();
        EventBus.Subscribe("SelectNail", listener.OnEvent);
        EventBus.Subscribe("SelectNail", listener.OnEvent);

        EventBus.Emit("SelectNail");
        EventBus.Unsubscribe("SelectNail", listener.OnEvent);
        EventBus.Emit("SelectNail");

        // The first emit gives two calls and the second, after one removal, gives one: 2 + 1 = 3.
        Assert.Equal(3, listener.Calls);
    }

    [Fact]
    public void Handlers_read_the_data_emitted_with_the_event_and_it_stays_until_disposed()
    {
        using var host = new HeadlessHost();
        var seen = new List<object?>();
        // Handlers take no argument and fetch the data by event name, so the bus must store it
        // before it calls the first handler.
        EventBus.Subscribe("UnlockKey", () => seen.Add(EventBus.GetData("UnlockKey")));

        EventBus.Emit("UnlockKey", "blue key");
        Assert.Equal(["blue key"], seen);
        // The data outlives the emit; it goes only when DisposeData is called below.
        Assert.Equal("blue key", EventBus.GetData<string>("UnlockKey"));

        EventBus.DisposeData("UnlockKey");
        Assert.False(EventBus.HasData("UnlockKey"));
        Assert.Null(EventBus.GetData<string>("UnlockKey"));
    }

    [Fact]
    public void Data_set_without_emitting_calls_no_one_and_reads_back_typed()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        EventBus.Subscribe("PlayGame", () => calls++);

        EventBus.SetData("PlayGame", 12);

        Assert.Equal(0, calls);
        Assert.Equal(12, EventBus.GetData<int>("PlayGame"));
        Assert.True(EventBus.TryGetData<int>("PlayGame", out var level) && level == 12);
        Assert.Null(EventBus.GetData<string>("PlayGame")); // another type reads as none
        Assert.False(EventBus.TryGetData<string>("PlayGame", out _));
        // A name with no data reads as the type's default, so GetData alone cannot tell a stored 0
        // from nothing; TryGetData and HasData can.
        Assert.Equal(0, EventBus.GetData<int>("NeverSet"));
    }

    [Fact]
    public void Emitting_without_data_leaves_no_data_behind()
    {
        using var host = new HeadlessHost();
        EventBus.Emit("ShowTut", "old");

        // An emit without data must clear what the earlier emit stored, or a handler would read
        // "old" as if it came with this event.
        EventBus.Emit("ShowTut");

        Assert.False(EventBus.HasData("ShowTut"));
    }

    [Fact]
    public void Listeners_may_subscribe_and_unsubscribe_while_an_event_is_emitted()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        // Declared ahead of its value because first captures the variable; it is assigned before
        // the emit, so first removes the real delegate.
        Action? second = null;
        Action late = () => calls.Add("late");
        Action first = () =>
        {
            calls.Add("first");
            EventBus.Unsubscribe("SelectNail", second!);
            EventBus.Subscribe("SelectNail", late);
        };
        second = () => calls.Add("second");
        Action third = () => calls.Add("third");
        EventBus.Subscribe("SelectNail", first);
        EventBus.Subscribe("SelectNail", second);
        EventBus.Subscribe("SelectNail", third);

        EventBus.Emit("SelectNail");
        // A handler removed before its turn is skipped in the running emit, and one added during
        // it waits for the next emit.
        Assert.Equal(["first", "third"], calls);

        calls.Clear();
        // Without this, the next emit would run first again and subscribe late a second time. What
        // remains is third, then late, which was appended at the end.
        EventBus.Unsubscribe("SelectNail", first);
        EventBus.Emit("SelectNail");
        Assert.Equal(["third", "late"], calls);
    }

    [Fact]
    public void An_event_emitted_from_its_own_listener_runs_through_and_leaves_the_list_intact()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        var depth = 0;
        Action once = () => calls.Add("once");
        EventBus.Subscribe("ShowTut", () =>
        {
            calls.Add($"outer {depth}");
            // Only the outermost call emits again, which stops the recursion. The order is: outer
            // 0, then the nested emit runs outer 1 and once, then once is removed, so the outer
            // emit no longer reaches it.
            if (depth++ == 0)
            {
                EventBus.Emit("ShowTut");
                EventBus.Unsubscribe("ShowTut", once);
            }
        });
        EventBus.Subscribe("ShowTut", once);

        EventBus.Emit("ShowTut");

        Assert.Equal(["outer 0", "outer 1", "once"], calls);
        Assert.Equal(1, host.Engine.Bus.ListenerCount("ShowTut"));
    }

    [Fact]
    public void A_handler_whose_owner_was_destroyed_is_never_called_and_is_dropped()
    {
        using var host = new HeadlessHost();
        var piece = new GameObject("Board").AddComponent<Listener>();
        var calls = 0;
        EventBus.Subscribe("PrepareGame", piece.OnEvent);
        // The target of this lambda is a closure and not the component, so the bus can tie it to
        // the piece only through the owner argument.
        EventBus.Subscribe("PrepareGame", () => calls++, owner: piece); // a lambda names its owner

        // No frame is stepped before the emit, so the bus has to treat an owner marked for
        // destruction as gone already. The emit then drops both entries, leaving a count of 0.
        EngineObject.Destroy(piece.GameObject); // still there until the end of the frame, but gone
        EventBus.Emit("PrepareGame");

        Assert.Equal(0, piece.Calls);
        Assert.Equal(0, calls);
        Assert.Equal(0, host.Engine.Bus.ListenerCount("PrepareGame"));
    }

    /// <summary>
    /// The ways a listener can be tied to an owner that goes away. The first and last subscribe
    /// identically and differ only in what is destroyed: the whole object, or the component alone
    /// while its object lives on.
    /// </summary>
    public enum Ownership
    {
        HandlerOfTheComponent,
        LambdaNamingTheComponent,
        LambdaNamingItsObject,
        HandlerOfAComponentDestroyedAlone,
    }

    /// <summary>A level controller listens on an event that fires every level and on one that may never fire
    /// again ("BoosterTime"): neither may keep it, or what it holds, alive once it is gone.</summary>
    [Theory]
    [InlineData(Ownership.HandlerOfTheComponent)]
    [InlineData(Ownership.LambdaNamingTheComponent)]
    [InlineData(Ownership.LambdaNamingItsObject)]
    [InlineData(Ownership.HandlerOfAComponentDestroyedAlone)]
    public void A_destroyed_owner_is_let_go_of_on_every_event_whether_or_not_it_fires_again(Ownership ownership)
    {
        using var host = new HeadlessHost();
        var bus = host.Engine.Bus;
        var ownerless = 0;
        // This lambda captures only a local counter and names no owner, so it shows that clearing
        // out the destroyed owner's entries leaves others on the same event in place.
        EventBus.Subscribe("BoosterTime", () => ownerless++);
        var owner = ListenAndDestroy(ownership, ["StartGame", "BoosterTime"]);

        host.Step(); // the end of the frame tears the owner down
        // Only StartGame fires before the check. BoosterTime has to lose its entry without an
        // emit, since its handler or closure would otherwise still reference the piece.
        EventBus.Emit("StartGame");
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(owner.IsAlive, "the bus keeps the destroyed owner alive");
        Assert.Equal(0, bus.ListenerCount("StartGame"));
        Assert.Equal(1, bus.ListenerCount("BoosterTime")); // a listener without an owner stays
        EventBus.Emit("BoosterTime");
        Assert.Equal(1, ownerless);
    }

    /// <summary>Made in a method of its own, so that no local of the test keeps the owner alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ListenAndDestroy(Ownership ownership, string[] events)
    {
        var piece = new GameObject("LevelController").AddComponent<Listener>();
        piece.GameObject.AddComponent<Listener>(); // a neighbour that stays when the component goes alone
        foreach (var name in events)
        {
            // Both lambdas capture piece, so keeping either closure would keep the component alive
            // whatever owner was named. The default branch serves the two cases that subscribe the
            // component's own method.
            switch (ownership)
            {
                case Ownership.LambdaNamingTheComponent:
                    EventBus.Subscribe(name, () => piece.OnEvent(), owner: piece);
                    break;
                case Ownership.LambdaNamingItsObject:
                    EventBus.Subscribe(name, () => piece.OnEvent(), owner: piece.GameObject);
                    break;
                default:
                    EventBus.Subscribe(name, piece.OnEvent);
                    break;
            }
        }
        // Destroying only the component leaves its object and the neighbour alive, so the bus
        // cannot rely on the object's destruction to find the entries.
        EngineObject.Destroy(ownership == Ownership.HandlerOfAComponentDestroyedAlone ? piece : piece.GameObject);
        // A weak reference lets the test ask whether the piece was collected without keeping it
        // alive itself.
        return new WeakReference(piece);
    }

    [Fact]
    public void A_listener_bound_for_an_owner_that_is_already_gone_is_not_kept()
    {
        using var host = new HeadlessHost();
        var owner = BindAfterTeardown(host);

        EventBus.Emit("StartGame");
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(owner.IsAlive, "the bus keeps an owner that was gone before it bound");
        Assert.Equal(0, host.Engine.Bus.ListenerCount("BoosterTime"));
    }

    /// <summary>
    /// Kept out of line for the same reason as ListenAndDestroy: a local left in the caller's frame
    /// could hold the piece through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference BindAfterTeardown(HeadlessHost host)
    {
        var piece = new GameObject("Magnet").AddComponent<Listener>();
        EngineObject.Destroy(piece.GameObject);
        // The teardown is complete before the subscriptions are made, so no later teardown would
        // remove them. The bus must turn them away when they are made or drop them afterwards
        // without BoosterTime firing.
        host.Step();
        EventBus.Subscribe("BoosterTime", piece.OnEvent);
        EventBus.Subscribe("BoosterTime", () => piece.OnEvent(), owner: piece.GameObject);
        return new WeakReference(piece);
    }

    [Fact]
    public void An_owner_torn_down_by_a_listener_during_an_emit_is_skipped_and_the_rest_still_run()
    {
        using var host = new HeadlessHost();
        var gone = new GameObject("Board").AddComponent<Listener>();
        var stays = new GameObject("Nail").AddComponent<Listener>();
        // Runs first and destroys the owner of the next handler at once, while the bus is still
        // going through the list.
        EventBus.Subscribe("RemoveTarget", () => EngineObject.DestroyImmediate(gone.GameObject));
        EventBus.Subscribe("RemoveTarget", gone.OnEvent);
        EventBus.Subscribe("StartGame", gone.OnEvent);
        EventBus.Subscribe("RemoveTarget", stays.OnEvent);

        EventBus.Emit("RemoveTarget");
        EventBus.Emit("RemoveTarget");

        Assert.Equal(0, gone.Calls);
        Assert.Equal(2, stays.Calls);
        // The destroying lambda and stays remain. StartGame is never emitted here, yet the entry
        // of gone must have left it too.
        Assert.Equal(2, host.Engine.Bus.ListenerCount("RemoveTarget"));
        Assert.Equal(0, host.Engine.Bus.ListenerCount("StartGame"));
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_run()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        EventBus.Subscribe("RemoveTarget", () => throw new InvalidOperationException("listener"));
        EventBus.Subscribe("RemoveTarget", () => calls++);

        EventBus.Emit("RemoveTarget");

        Assert.Equal(1, calls);
        // Exactly one error is expected, and its message has to name the event, so that the log
        // shows where the listener failed.
        Assert.Contains("RemoveTarget", Assert.Single(host.Errors).Message);
    }

    [Fact]
    public void A_pooled_listener_bound_while_enabled_hears_nothing_while_despawned()
    {
        using var host = new HeadlessHost();
        var template = new ObjectTemplate("nail", go => go.AddComponent<ListensWhileEnabled>());
        var nail = ObjectPool.Spawn(template)!;
        var listener = nail.GetComponent<ListensWhileEnabled>()!;

        EventBus.Emit("SelectNail");
        ObjectPool.Despawn(nail);
        EventBus.Emit("SelectNail");
        // The pool has to hand back the same object, because the count is read from the first
        // listener: one call before the despawn, none during it and one after this spawn make 2.
        ObjectPool.Spawn(template);
        EventBus.Emit("SelectNail");

        Assert.Equal(2, listener.Calls);
    }

    [Fact]
    public void Names_and_handlers_are_checked()
    {
        using var host = new HeadlessHost();
        // Assert.Throws demands the exact type, so an empty name must not give the
        // ArgumentNullException that a null one gives.
        Assert.Throws<ArgumentException>(() => EventBus.Emit(""));
        Assert.Throws<ArgumentNullException>(() => EventBus.Subscribe(null!, () => { }));
        Assert.Throws<ArgumentNullException>(() => EventBus.Subscribe("x", null!));
    }

    private class Listener : Component
    {
        public int Calls { get; private set; }

        public void OnEvent() => Calls++;
    }

    private sealed class ListensWhileEnabled : Listener
    {
        /// <summary>
        /// Each use of OnEvent here and in OnDisable may build a new delegate; the pair works
        /// because removal matches by method and object.
        /// </summary>
        protected internal override void OnEnable() => EventBus.Subscribe("SelectNail", OnEvent);

        protected internal override void OnDisable() => EventBus.Unsubscribe("SelectNail", OnEvent);
    }
}
