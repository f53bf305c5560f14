using Rivet.Bus;
using Rivet.Hosting;

namespace Rivet;

/// <summary>The running engine's string-keyed event bus (see <see cref="EventChannels"/> for its rules).</summary>
public static class EventBus
{
    private static EventChannels Channels => GameEngine.Current.Bus;

    /// <summary>Adds a listener; its owner (the handler's target by default) being destroyed ends it.</summary>
    public static void Subscribe(string name, Action handler, EngineObject? owner = null) => Channels.Subscribe(name, handler, owner);

    /// <summary>Removes a listener, matched by the object and method it calls; nothing when it is not subscribed.</summary>
    public static void Unsubscribe(string name, Action handler) => Channels.Unsubscribe(name, handler);

    /// <summary>Stores <paramref name="data"/> in the event's data slot and calls its listeners at once.</summary>
    public static void Emit(string name, object? data = null) => Channels.Emit(name, data);

    /// <summary>Stores <paramref name="data"/> in the event's data slot without emitting.</summary>
    public static void SetData(string name, object? data) => Channels.SetData(name, data);

    public static object? GetData(string name) => Channels.GetData(name);

    /// <summary>The event's data as a <typeparamref name="T"/>, or the default of T.</summary>
    public static T? GetData<T>(string name) => Channels.GetData<T>(name);

    public static bool TryGetData<T>(string name, out T value) => Channels.TryGetData(name, out value);

    public static bool HasData(string name) => Channels.HasData(name);

    /// <summary>Empties the event's data slot.</summary>
    public static void DisposeData(string name) => Channels.DisposeData(name);
}
