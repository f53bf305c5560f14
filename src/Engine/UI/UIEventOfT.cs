namespace Rivet.UI;

/// <summary>A list of handlers taking one value; see <see cref="UIEventBase{TListener}"/> for how they run.</summary>
public sealed class UIEvent<T> : UIEventBase<Action<T>>
{
    public void Invoke(T value) => CallEach(value, static (listener, v) => listener(v));
}
