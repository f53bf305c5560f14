/*
 * Keeps one pointer's press as reusable state: Begin overwrites every field, so nothing carries
 * over from an earlier press.
 */
namespace Rivet.UI;

/// <summary>What one pointer is doing to the UI between its Down and its Up.</summary>
internal sealed class PointerPress
{
    public bool Active;
    public bool Dragging;
    public Canvas? Canvas;
    public Selectable? Pressed;
    public IDragReceiver? DragReceiver;
    public Vector2 DownPosition;
    public Vector2 LastPosition;

    public void Begin(Canvas canvas, Selectable? pressed, IDragReceiver? dragReceiver, Vector2 position)
    {
        Active = true;
        Dragging = false;
        Canvas = canvas;
        Pressed = pressed;
        DragReceiver = dragReceiver;
        // Equal at first, so movement measured from either point starts at zero.
        DownPosition = LastPosition = position;
    }

    /// <summary>
    /// Drops the object references so an idle press keeps none alive; both positions stay stale
    /// until the next Begin.
    /// </summary>
    public void End()
    {
        Active = false;
        Dragging = false;
        Canvas = null;
        Pressed = null;
        DragReceiver = null;
    }
}
