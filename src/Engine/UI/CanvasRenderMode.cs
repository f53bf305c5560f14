namespace Rivet.UI;

/// <summary>How a canvas is placed. Both draw in screen space over the world; they differ in what a UI
/// element's world position means.</summary>
public enum CanvasRenderMode
{
    /// <summary>World units are screen pixels with y up from the bottom-left corner; drawn above camera canvases.</summary>
    ScreenSpaceOverlay,

    /// <summary>The canvas is laid over the view of <see cref="Canvas.WorldCamera"/>, so a UI element's world
    /// position is the world point seen under it. Without a live camera it behaves as an overlay.</summary>
    ScreenSpaceCamera,
}
