using System.Numerics;

namespace Rivet.UI;

/// <summary>The conversions a camera canvas needs from its camera (an orthographic camera: the mapping is
/// affine). Screen points are pixels with (0, 0) at the top-left corner.</summary>
public interface ICanvasCamera
{
    /// <summary>False once the camera is gone (destroyed with its scene); the canvas then stops using it.</summary>
    bool IsAlive { get; }

    Vector2 WorldToScreen(Vector3 world);

    Vector3 ScreenToWorld(Vector2 screen);
}
