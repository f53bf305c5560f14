/*
 * Buffers pointer events from the host and hands them out during the frame loop's input step. Feed
 * only appends to a locked queue; Process drains it, Dispatch picks the receiver, and Deliver
 * makes the guarded call. The lock covers the queue alone, so Register and Unregister must run on
 * the thread that runs the frame loop.
 */
namespace Rivet.Input;

/// <summary>
/// Routes the pointer events a host feeds in to the receivers in order, at the input step of the next
/// frame. The receiver that takes a Down keeps that pointer until its Up.
/// </summary>
public sealed class PointerRouter
{
    private readonly List<IPointerReceiver> _receivers = new();
    private readonly Queue<PointerEvent> _queue = new();
    /// <summary>
    /// Keyed by pointer id, so each finger can be held by a different receiver.
    /// </summary>
    private readonly Dictionary<int, IPointerReceiver> _captured = new();
    private readonly object _gate = new();

    private readonly Device.EngineLog _log;

    internal PointerRouter(Timing.FrameLoop loop, Device.EngineLog log)
    {
        _log = log;
        loop.AddInputHook(Process);
    }

    public void Register(IPointerReceiver receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        if (_receivers.Contains(receiver)) return;
        // Inserting before the first larger Order keeps the list sorted and ties in registration
        // order: with 0 and 100 present, another 0 lands at index 1.
        var index = _receivers.FindIndex(r => r.Order > receiver.Order);
        if (index < 0) _receivers.Add(receiver);
        else _receivers.Insert(index, receiver);
    }

    public void Unregister(IPointerReceiver receiver)
    {
        _receivers.Remove(receiver);
        // Without its capture, the pointer's remaining Moves and Up are offered to the receivers
        // in order.
        foreach (var pair in _captured.Where(p => ReferenceEquals(p.Value, receiver)).ToList()) _captured.Remove(pair.Key);
    }

    /// <summary>Queues an event; safe from any thread.</summary>
    public void Feed(in PointerEvent e)
    {
        lock (_gate) _queue.Enqueue(e);
    }

    /// <summary>A press and release at one point, as a tap.</summary>
    public void FeedTap(System.Numerics.Vector2 screenPosition, int pointerId = 0)
    {
        Feed(new PointerEvent(PointerPhase.Down, screenPosition, pointerId));
        Feed(new PointerEvent(PointerPhase.Up, screenPosition, pointerId));
    }

    private void Process()
    {
        while (true)
        {
            PointerEvent e;
            // Released before dispatch, so a slow receiver never blocks a feeding thread; events
            // fed meanwhile still go out in this drain.
            lock (_gate)
            {
                if (!_queue.TryDequeue(out e)) return;
            }
            Dispatch(e);
        }
    }

    private void Dispatch(in PointerEvent e)
    {
        // The owner's answer is ignored here: returning false neither passes the event on nor ends
        // the capture.
        if (e.Phase != PointerPhase.Down && e.Phase != PointerPhase.Wheel && _captured.TryGetValue(e.PointerId, out var owner))
        {
            Deliver(owner, e);
            if (e.Phase == PointerPhase.Up) _captured.Remove(e.PointerId);
            return;
        }
        for (var i = 0; i < _receivers.Count; i++)
        {
            var receiver = _receivers[i];
            if (!Deliver(receiver, e)) continue;
            if (e.Phase == PointerPhase.Down) _captured[e.PointerId] = receiver;
            return;
        }
    }

    private bool Deliver(IPointerReceiver receiver, in PointerEvent e)
    {
        try
        {
            return receiver.OnPointer(e);
        }
        catch (Exception ex)
        {
            _log.Exception(ex, $"the pointer receiver {receiver.GetType().Name}");
            // A throwing receiver counts as declining, so an uncaptured event moves on to the next
            // one.
            return false;
        }
    }
}
