namespace Rivet.UI;

/// <summary>Something that a pointer drags once it has moved past the drag threshold (a scroll list).</summary>
internal interface IDragReceiver
{
    /// <summary>A press landed on it or below it: a moving list stops.</summary>
    void Press();

    void BeginDrag(in UIPointer pointer);

    /// <summary>The pointer moved by <paramref name="screenDelta"/> pixels since the last call.</summary>
    void Drag(in UIPointer pointer, Vector2 screenDelta);

    void EndDrag(in UIPointer pointer);
}
