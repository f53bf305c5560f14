namespace Rivet.UI;

/// <summary>The conversions a camera canvas needs from its camera (an orthographic camera: the mapping is
/// affine). Screen points are pixels with (0, 0) at the top-left corner. A camera that is a component stops
/// serving its canvases once it is destroyed.</summary>
public interface ICanvasCamera
{
    /// <summary>The pixel at which a world point appears.</summary>
    Vector2 WorldToScreenPoint(Vector3 world);

    /// <summary>The world point seen at a pixel.</summary>
    Vector3 ScreenToWorldPoint(Vector2 screen);
}
