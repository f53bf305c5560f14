using Rivet.Hosting;

namespace Rivet.UI;

/// <summary>The list of handlers behind <see cref="UIEvent"/> and <see cref="UIEvent{T}"/>. A handler that throws
/// is logged and the others still run; handlers added or removed while it runs take effect from the next call.</summary>
public abstract class UIEventBase<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = new();
    private TListener[] _snapshot = [];
    private bool _changed;

    private protected UIEventBase()
    {
    }

    public int ListenerCount => _listeners.Count;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(TListener listener)
    {
        if (_listeners.Remove(listener)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    /// <summary>Calls every handler through <paramref name="call"/>, handing it <paramref name="state"/> so that a
    /// static lambda can pass the value on without allocating.</summary>
    private protected void CallEach<TState>(TState state, Action<TListener, TState> call)
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }
        foreach (var listener in _snapshot)
        {
            try
            {
                call(listener, state);
            }
            catch (Exception e)
            {
                GameEngine.Current.Log.Exception(e, "a UI event handler");
            }
        }
    }
}
