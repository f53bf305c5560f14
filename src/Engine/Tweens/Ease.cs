namespace Rivet.Tweens;

/// <summary>How a tween's progress maps to its value over time. "In" eases start slowly, "Out" eases stop
/// slowly, "InOut" eases do both; the Back eases overshoot (before the start or beyond the end).</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
}
