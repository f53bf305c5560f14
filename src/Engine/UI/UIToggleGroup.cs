namespace Rivet.UI;

/// <summary>
/// Keeps at most one of its toggles on: one turning on turns the others off (with their events, or silently when
/// it was set without notice). Unless <see cref="AllowSwitchOff"/>, the one that is on stays on when asked to go
/// off, so one choice is always made (the chooser's normal and event tracks).
/// </summary>
public sealed class UIToggleGroup : Objects.Component
{
    private readonly List<UIToggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<UIToggle> Toggles => _toggles;

    internal void Add(UIToggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Remove(UIToggle toggle) => _toggles.Remove(toggle);

    /// <summary>Whether <paramref name="toggle"/> may go off now.</summary>
    internal bool MaySwitchOff(UIToggle toggle)
    {
        if (AllowSwitchOff || !IsActiveAndEnabled) return true;
        foreach (var other in _toggles)
        {
            if (!ReferenceEquals(other, toggle) && other.IsOn) return true;
        }
        return false;
    }

    internal void TurnOthersOff(UIToggle on, bool notify)
    {
        if (!IsActiveAndEnabled) return;
        for (var i = 0; i < _toggles.Count; i++)
        {
            var other = _toggles[i];
            if (ReferenceEquals(other, on) || !other.IsOn) continue;
            if (notify) other.SwitchOffForGroup();
            else other.SetIsOnWithoutNotify(false);
        }
    }
}
