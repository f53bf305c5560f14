/*
 * Checks that listeners hear EventBus events only between binding and unbinding. Counter is bound
 * and unbound by the pool spawning and despawning its object, while ByHand exposes the two calls
 * so that a test can choose their moment. Heard counts deliveries and ListenerCount shows what is
 * left on the bus.
 */
namespace ScrewGame.Tests.Core.Events;

public class ListenerTests
{
    public class Counter : EventListenerBaseOnEnable
    {
        public int Heard;

        protected override Dictionary<string, Action> GetListEvents() => new() { ["Ping"] = OnPing };

        private void OnPing() => Heard++;
    }

    public class ByHand : EventListenerBase
    {
        public int Heard;

        public void Bind() => StartListeners();

        public void Unbind() => StopListeners();

        /// <summary>
        /// Each call builds a new dictionary, so unbinding has to work with a table other than the
        /// one that was bound.
        /// </summary>
        protected override Dictionary<string, Action> GetListEvents() => new() { ["Ping"] = () => Heard++ };
    }

    [Fact]
    public void A_pooled_listener_hears_only_while_it_is_spawned()
    {
        using var host = new HeadlessHost();
        var template = new ObjectTemplate("listener", go => go.AddComponent<Counter>());
        var piece = ObjectPool.Spawn(template)!;
        var counter = piece.GetComponent<Counter>()!;

        EventBus.Emit("Ping");
        ObjectPool.Despawn(piece);
        // Sent while the object is in the pool, so of three events only two are counted.
        EventBus.Emit("Ping");
        var again = ObjectPool.Spawn(template)!;
        EventBus.Emit("Ping");

        Assert.Same(piece, again);
        Assert.Equal(2, counter.Heard);
        // One and not two: respawning did not leave a second binding behind.
        Assert.Equal(1, host.Engine.Bus.ListenerCount("Ping"));
    }

    [Fact]
    public void A_fresh_table_unbinds_what_an_earlier_one_bound_and_unbinding_first_is_harmless()
    {
        using var host = new HeadlessHost();
        var listener = new GameObject("controller").AddComponent<ByHand>();

        // Nothing is bound yet, and this must neither throw nor spoil the Bind that follows.
        listener.Unbind();
        listener.Bind();
        EventBus.Emit("Ping");
        listener.Unbind();
        EventBus.Emit("Ping");

        Assert.Equal(1, listener.Heard);
        Assert.Equal(0, host.Engine.Bus.ListenerCount("Ping"));
    }
}
