namespace Rivet.Timing;

/// <summary>
/// The single-threaded context that async code of the game runs on. Work posted to it (from any
/// thread) runs on the main thread when the frame loop pumps it, once per frame; work posted while
/// the pump runs waits for the next frame.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly object _gate = new();
    private readonly Action<Exception> _onError;
    private readonly int _mainThreadId;

    internal FrameSynchronizationContext(Action<Exception> onError)
    {
        _onError = onError;
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_gate) _queue.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId != _mainThreadId)
            throw new NotSupportedException("Synchronous sends to the frame loop from another thread would block it; post instead.");
        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;

    internal void Pump()
    {
        int count;
        lock (_gate) count = _queue.Count;
        for (var i = 0; i < count; i++)
        {
            (SendOrPostCallback Callback, object? State) item;
            lock (_gate) item = _queue.Dequeue();
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                _onError(e);
            }
        }
    }
}
