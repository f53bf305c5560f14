namespace Rivet.Input;

public enum PointerPhase : byte
{
    Down,
    Move,
    Up,
    /// <summary>A mouse wheel turn; <see cref="PointerEvent.WheelDelta"/> is positive away from the user.</summary>
    Wheel,
}

/// <summary>One pointer event in screen pixels, (0, 0) being the top-left corner of the screen.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 ScreenPosition, int PointerId = 0, float WheelDelta = 0f);
