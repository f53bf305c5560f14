using Rivet.UI.Transitions;

namespace Rivet.UI;

/// <summary>
/// An on/off window. <see cref="TurnOn"/> plays every transition on the direct child "[On Transitions]" and raises
/// <see cref="OnOn"/>; <see cref="TurnOff"/> plays those of "[Off Transitions]" and raises <see cref="OnOff"/>. Both
/// are also message receivers. The events come at the start: whoever waits for the end reads the transitions'
/// durations. Turning on a window that is already on plays and raises again, so a window shown twice hears it
/// twice; each turn stops what the other side was still playing.
/// </summary>
public sealed class UIWindow : Component
{
    public const string OnTransitionsName = "[On Transitions]";
    public const string OffTransitionsName = "[Off Transitions]";

    private readonly List<IUITransition> _found = new();

    public UIEvent OnOn { get; } = new();

    public UIEvent OnOff { get; } = new();

    public bool IsOn { get; private set; }

    public void TurnOn()
    {
        IsOn = true;
        Play(OffTransitionsName, stop: true);
        Play(OnTransitionsName, stop: false);
        OnOn.Invoke();
    }

    public void TurnOff()
    {
        IsOn = false;
        Play(OnTransitionsName, stop: true);
        Play(OffTransitionsName, stop: false);
        OnOff.Invoke();
    }

    /// <summary>The direct child of the window holding the named transitions, or null.</summary>
    public Transform? TransitionsHolder(string name)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.Name == name && !child.IsDestroyed) return child;
        }
        return null;
    }

    private void Play(string holderName, bool stop)
    {
        var holder = TransitionsHolder(holderName);
        if (holder is null) return;
        _found.Clear();
        holder.GameObject.GetComponents(_found);
        foreach (var transition in _found)
        {
            if (stop) transition.Stop();
            else transition.Play();
        }
    }
}
