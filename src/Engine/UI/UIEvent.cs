using Rivet.Hosting;

namespace Rivet.UI;

/// <summary>A list of handlers a widget calls. A handler that throws is logged and the others still run;
/// handlers added or removed while it runs take effect from the next call.</summary>
public sealed class UIEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = [];
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke()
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
                listener();
            }
            catch (Exception e)
            {
                GameEngine.Current.Log.Exception(e, "a UI event handler");
            }
        }
    }
}
