/*
 * Keeps handlers in a list and calls them in the order added, from an array copied out of that
 * list. Invoke renews the copy only after a change, so repeated calls allocate no new array.
 */
using Rivet.Hosting;

namespace Rivet.UI;

/// <summary>A list of handlers taking one value; see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = [];
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Takes off one matching entry, so a handler added twice still runs once; an unknown one
        // leaves the copy valid.
        if (_listeners.Remove(listener)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke(T value)
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }
        // Handlers may edit the list during this loop because it walks the array.
        foreach (var listener in _snapshot)
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                GameEngine.Current.Log.Exception(e, "a UI event handler");
            }
        }
    }
}
