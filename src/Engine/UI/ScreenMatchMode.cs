namespace Rivet.UI;

/// <summary>How <see cref="CanvasScaler"/> fits its reference resolution to a screen of another shape.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blends between fitting the width and fitting the height by <see cref="CanvasScaler.MatchWidthOrHeight"/>
    /// (0 width, 1 height), on a logarithmic scale so that halving and doubling weigh the same.</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference area stays visible: the canvas grows in one direction, never shrinks below it.</summary>
    Expand,

    /// <summary>The canvas never exceeds the reference area: it is cropped in one direction.</summary>
    Shrink,
}
