using Rivet.Tweens;

namespace Rivet.UI.Transitions;

/// <summary>
/// Settings shared by every transition. They are public fields on purpose: the popup relay measures a window's
/// transitions by reading each transition's field <c>Data</c> and that value's field <c>Duration</c> by reflection.
/// </summary>
public class TransitionData
{
    /// <summary>Length in real seconds (the time scale does not slow it).</summary>
    public float Duration = 0.3f;

    public Ease Ease = Ease.Linear;
}
