/// <summary>
/// Base of the components that react to bus events: a subclass names its events and handlers in
/// <see cref="GetListEvents"/>, and the whole table is bound or unbound together. This variant binds only
/// when its owner calls <see cref="StartListeners"/>. Handlers are matched by their component and method,
/// so unbinding a freshly built table removes the bound one.
/// </summary>
public abstract class EventListenerBase : Component
{
    /// <summary>A new table from event name to handler, built on every call.</summary>
    protected abstract Dictionary<string, Action> GetListEvents();

    protected virtual void StartListeners()
    {
        foreach (var (name, handler) in GetListEvents()) StartListener(name, handler);
    }

    protected virtual void StopListeners()
    {
        foreach (var (name, handler) in GetListEvents()) StopListener(name, handler);
    }

    protected void StartListener(string name, Action handler) => EventBus.Subscribe(name, handler, this);

    protected void StopListener(string name, Action handler) => EventBus.Unsubscribe(name, handler);
}
