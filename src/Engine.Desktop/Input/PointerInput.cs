using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Rivet.Input;
using Rivet.Rendering;
using NumericsVector2 = System.Numerics.Vector2;

namespace Rivet.Desktop.Input;

/// <summary>
/// Reads the mouse (pointer 0) and touches (pointers from 1) once per frame and feeds what changed to the
/// engine as pointer events in screen pixels, the letterbox bars taken off. The mouse's moves and wheel come
/// from its state; its left button from the button's events, every press and release of the frame in order,
/// so that a click shorter than a frame still reaches the game. A press while the window is not active is
/// ignored, and one held when the window stops being active is released.
/// </summary>
internal sealed class PointerInput : IDisposable
{
    private readonly PointerRouter _router;
    private readonly MouseButtonEvents _buttons = new();
    private MouseState _lastMouse;
    private bool _hasLastMouse;
    private bool _down;

    public PointerInput(PointerRouter router) => _router = router;

    public void Read(PixelRect screenInWindow, bool windowActive)
    {
        var mouse = Mouse.GetState();
        var position = new NumericsVector2(mouse.X - screenInWindow.X, mouse.Y - screenInWindow.Y);
        if (_hasLastMouse && (mouse.X != _lastMouse.X || mouse.Y != _lastMouse.Y)) _router.Feed(new PointerEvent(PointerPhase.Move, position));
        ReadButton(screenInWindow, windowActive, position);
        if (_hasLastMouse)
        {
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

    public void Dispose() => _buttons.Dispose();

    private void ReadButton(PixelRect screenInWindow, bool windowActive, NumericsVector2 position)
    {
        while (_buttons.TryTake(out var down, out var inWindow))
        {
            if (down == _down || (down && !windowActive)) continue;
            _down = down;
            var at = new NumericsVector2(inWindow.X - screenInWindow.X, inWindow.Y - screenInWindow.Y);
            _router.Feed(new PointerEvent(down ? PointerPhase.Down : PointerPhase.Up, at));
        }
        if (_down && !windowActive)
        {
            _down = false;
            _router.Feed(new PointerEvent(PointerPhase.Up, position));
        }
    }
}
