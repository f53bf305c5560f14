namespace Rivet.UI;

/// <summary>A list of handlers a widget calls; see <see cref="UIEventBase{TListener}"/> for how they run.</summary>
public sealed class UIEvent : UIEventBase<Action>
{
    public void Invoke() => CallEach(0, static (listener, _) => listener());
}
