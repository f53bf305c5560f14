using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Rivet.Input;
using Rivet.Rendering;
using NumericsVector2 = System.Numerics.Vector2;

namespace Rivet.Desktop.Input;

/// <summary>
/// Reads the mouse (pointer 0) and touches (pointers from 1) once per frame and feeds what changed to the
/// engine as pointer events in screen pixels, the letterbox bars taken off.
/// </summary>
internal sealed class PointerInput
{
    private readonly PointerRouter _router;
    private MouseState _lastMouse;
    private bool _hasLastMouse;

    public PointerInput(PointerRouter router) => _router = router;

    public void Read(PixelRect screenInWindow, bool windowActive)
    {
        var mouse = Mouse.GetState();
        var position = new NumericsVector2(mouse.X - screenInWindow.X, mouse.Y - screenInWindow.Y);
        if (_hasLastMouse)
        {
            var wasDown = _lastMouse.LeftButton == ButtonState.Pressed;
            var isDown = mouse.LeftButton == ButtonState.Pressed && windowActive;
            if (mouse.X != _lastMouse.X || mouse.Y != _lastMouse.Y) _router.Feed(new PointerEvent(PointerPhase.Move, position));
            if (isDown && !wasDown) _router.Feed(new PointerEvent(PointerPhase.Down, position));
            if (!isDown && wasDown) _router.Feed(new PointerEvent(PointerPhase.Up, position));
            var wheel = mouse.ScrollWheelValue - _lastMouse.ScrollWheelValue;
            if (wheel != 0 && windowActive) _router.Feed(new PointerEvent(PointerPhase.Wheel, position, 0, wheel / 120f));
        }
        _lastMouse = mouse;
        _hasLastMouse = true;

        foreach (var touch in TouchPanel.GetState())
        {
            var phase = touch.State switch
            {
                TouchLocationState.Pressed => PointerPhase.Down,
                TouchLocationState.Moved => PointerPhase.Move,
                TouchLocationState.Released => PointerPhase.Up,
                _ => (PointerPhase?)null,
            };
            if (phase is null) continue;
            var at = new NumericsVector2(touch.Position.X - screenInWindow.X, touch.Position.Y - screenInWindow.Y);
            _router.Feed(new PointerEvent(phase.Value, at, touch.Id + 1));
        }
    }
}
