using Rivet.Device;

namespace Rivet.Bus;

/// <summary>
/// The string-keyed event bus of one engine. Each event name has listeners and a data slot.
/// <list type="bullet">
/// <item>Emitting stores the data in the slot, then calls the listeners at once, in the order they subscribed.
/// A listener subscribed during an emit is first called by the next emit; one unsubscribed during an emit is
/// not called by it any more. A throwing listener goes to the engine log and the others still run.</item>
/// <item>A listener is its handler: two delegates for the same method on the same object are the same listener,
/// so a freshly built delegate unsubscribes the old one. Subscribing the same handler twice calls it twice;
/// each unsubscribe removes one. Unsubscribing a handler that is not subscribed does nothing.</item>
/// <item>A listener whose owner (the handler's target when that is an engine object, or the owner given) has
/// been destroyed is never called again. Once the owner is torn down (at the end of the frame it was destroyed
/// in) its listeners are gone from every event, whether or not that event is emitted again, so that the bus
/// never keeps a destroyed owner reachable.</item>
/// <item>The data slot keeps the last data emitted or set, emitting without data stores none, and the slot
/// stays readable until <see cref="DisposeData"/>. Handlers read the event's data from it.</item>
/// </list>
/// </summary>
public sealed class EventChannels
{
    private readonly EngineLog _log;
    private readonly Dictionary<string, Channel> _channels = new(StringComparer.Ordinal);

    // The channels each owner has listeners on, one entry per listener, so that a torn-down owner is dropped
    // from those alone. An owner leaves this table with its last listener.
    private readonly Dictionary<EngineObject, List<Channel>> _owned = new(ReferenceEqualityComparer.Instance);

    internal EventChannels(EngineLog log) => _log = log;

    /// <summary>Adds <paramref name="handler"/> to the listeners of <paramref name="name"/>. Without an
    /// <paramref name="owner"/>, the handler's target is its owner when it is an engine object.</summary>
    public void Subscribe(string name, Action handler, EngineObject? owner = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(handler);
        var listener = new Listener(handler, owner ?? handler.Target as EngineObject);
        // It would never be called, and an owner already torn down would never take it away again.
        if (listener.Owner is { IsDestroyed: true }) return;
        var channel = ChannelOf(name);
        channel.Listeners.Add(listener);
        if (listener.Owner is not { } owned) return;
        if (!_owned.TryGetValue(owned, out var channels)) _owned.Add(owned, channels = new List<Channel>());
        channels.Add(channel);
    }

    /// <summary>Removes the last subscription of <paramref name="handler"/> (or of an equal delegate) from <paramref name="name"/>.</summary>
    public void Unsubscribe(string name, Action handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(handler);
        if (!_channels.TryGetValue(name, out var channel)) return;
        var listeners = channel.Listeners;
        for (var i = listeners.Count - 1; i >= 0; i--)
        {
            if (listeners[i].Handler is not { } subscribed || !subscribed.Equals(handler)) continue;
            Drop(channel, i);
            return;
        }
    }

    /// <summary>Stores <paramref name="data"/> as the event's data and calls its listeners.</summary>
    public void Emit(string name, object? data = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var channel = ChannelOf(name);
        channel.SetData(data);
        var listeners = channel.Listeners;
        var count = listeners.Count;
        channel.EmitDepth++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var listener = listeners[i];
                if (listener.Handler is null) continue;
                if (listener.Owner is { IsDestroyed: true })
                {
                    Drop(channel, i);
                    continue;
                }
                try
                {
                    listener.Handler();
                }
                catch (Exception e)
                {
                    _log.Exception(e, $"a listener of the event '{name}'");
                }
            }
        }
        finally
        {
            channel.EmitDepth--;
            channel.CompactWhenIdle();
        }
    }

    /// <summary>Stores <paramref name="data"/> as the event's data without calling anyone.</summary>
    public void SetData(string name, object? data)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ChannelOf(name).SetData(data);
    }

    /// <summary>The event's data, or null when none is stored.</summary>
    public object? GetData(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return _channels.TryGetValue(name, out var channel) ? channel.Data : null;
    }

    /// <summary>The event's data as a <typeparamref name="T"/>; the default of T when none is stored or it is of another type.</summary>
    public T? GetData<T>(string name) => GetData(name) is T value ? value : default;

    /// <summary>True when the event's data is a <typeparamref name="T"/>, given in <paramref name="value"/>.</summary>
    public bool TryGetData<T>(string name, out T value)
    {
        if (GetData(name) is T found)
        {
            value = found;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>True while the event holds data that has not been disposed.</summary>
    public bool HasData(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return _channels.TryGetValue(name, out var channel) && channel.Data is not null;
    }

    /// <summary>Empties the event's data slot; its listeners stay.</summary>
    public void DisposeData(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_channels.TryGetValue(name, out var channel)) channel.SetData(null);
    }

    /// <summary>Listeners of <paramref name="name"/> that an emit would call now.</summary>
    public int ListenerCount(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_channels.TryGetValue(name, out var channel)) return 0;
        var live = 0;
        foreach (var listener in channel.Listeners)
        {
            if (listener.Handler is not null && listener.Owner is not { IsDestroyed: true }) live++;
        }
        return live;
    }

    /// <summary>Drops every listener of <paramref name="owner"/> from every event; the engine calls it when the
    /// owner is torn down.</summary>
    internal void DropListenersOf(EngineObject owner)
    {
        if (!_owned.Remove(owner, out var channels)) return;
        foreach (var channel in channels.Distinct())
        {
            var listeners = channel.Listeners;
            for (var i = listeners.Count - 1; i >= 0; i--)
            {
                if (ReferenceEquals(listeners[i].Owner, owner)) channel.Drop(i);
            }
            channel.CompactWhenIdle();
        }
    }

    private void Drop(Channel channel, int index)
    {
        var owner = channel.Listeners[index].Owner;
        channel.Drop(index);
        if (owner is null || !_owned.TryGetValue(owner, out var channels)) return;
        channels.Remove(channel);
        if (channels.Count == 0) _owned.Remove(owner);
    }

    private Channel ChannelOf(string name)
    {
        if (!_channels.TryGetValue(name, out var channel))
        {
            channel = new Channel();
            _channels.Add(name, channel);
        }
        return channel;
    }

    private readonly record struct Listener(Action? Handler, EngineObject? Owner);

    private sealed class Channel
    {
        private bool _hasGaps;

        public List<Listener> Listeners { get; } = new();

        public object? Data { get; private set; }

        public int EmitDepth { get; set; }

        public void SetData(object? data) => Data = data;

        /// <summary>While an emit walks the list, removal leaves a gap so that indices stay put.</summary>
        public void Drop(int index)
        {
            if (EmitDepth == 0)
            {
                Listeners.RemoveAt(index);
                return;
            }
            Listeners[index] = default;
            _hasGaps = true;
        }

        public void CompactWhenIdle()
        {
            if (EmitDepth > 0 || !_hasGaps) return;
            Listeners.RemoveAll(static l => l.Handler is null);
            _hasGaps = false;
        }
    }
}
