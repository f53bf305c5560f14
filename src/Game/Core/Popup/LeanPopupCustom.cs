using Rivet.UI.Transitions;

/// <summary>
/// The relay on every popup object: when the window turns on or off, it waits for the length of the open or
/// close transition (in real time) and then sends the message set by <see cref="SetOnAction"/> or
/// <see cref="SetOffAction"/> to its object. The lengths are measured once, when it is created, by reading each
/// transition's public "Data" field and, from that, its public "Duration" field. Opening the window again while
/// its close transition plays cancels that close's message: the popup is open, not closed.
/// </summary>
public class LeanPopupCustom : Component, IPopCustom
{
    private UIWindow? _window;
    private int _opens;

    public Action? onOn;

    public Action? onOff;

    /// <summary>Seconds the open transition lasts.</summary>
    public float timeTransitionOn;

    /// <summary>Seconds the close transition lasts.</summary>
    public float timeTransitionOff;

    protected override void Awake()
    {
        _window = GetComponent<UIWindow>() ?? throw new InvalidOperationException($"The popup '{Name}' has no window component.");
        _window.OnOn.AddListener(() =>
        {
            _opens++;
            onOn?.Invoke();
        });
        _window.OnOff.AddListener(() => onOff?.Invoke());
        timeTransitionOn = MeasureTransitions(UIWindow.OnTransitionsName);
        timeTransitionOff = MeasureTransitions(UIWindow.OffTransitionsName);
    }

    public void SetOnAction(string methodName) => onOn = () => SendAfter(timeTransitionOn, methodName, opensAtClose: null).Forget();

    public void SetOffAction(string methodName) => onOff = () => SendAfter(timeTransitionOff, methodName, _opens).Forget();

    private async Task SendAfter(float seconds, string methodName, int? opensAtClose)
    {
        await Wait.DelayUnscaled((int)(seconds * 1000f));
        if (opensAtClose is { } opens && opens != _opens) return;
        SendMessage(methodName, null, SendMessageOptions.DontRequireReceiver);
    }

    private float MeasureTransitions(string childName)
    {
        var child = DirectChild(childName) ?? throw new InvalidOperationException($"The popup '{Name}' has no child \"{childName}\".");
        var longest = 0f;
        foreach (var transition in child.GameObject.GetComponents<IUITransition>())
        {
            var data = CSVReader.GetFieldValue(transition, "Data")
                       ?? throw new InvalidOperationException($"A transition of '{Name}' under \"{childName}\" has no public field \"Data\".");
            var duration = CSVReader.GetFieldValue(data, "Duration") as float?
                           ?? throw new InvalidOperationException($"The \"Data\" of a transition of '{Name}' has no public float field \"Duration\".");
            longest = Math.Max(longest, duration);
        }
        return longest;
    }

    private Transform? DirectChild(string name)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.Name == name) return child;
        }
        return null;
    }
}
