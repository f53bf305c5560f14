using Rivet.Rendering;

namespace Rivet.Desktop.Tests;

/// <summary>What a run of <see cref="PopupScene"/> saw, carried back from its window process.</summary>
/// <param name="Alphas">The window's alpha at the late update of every engine frame, first frame first.</param>
/// <param name="FadeEndFrame">The first frame (counted from 0) whose late update found the fade over, or -1.</param>
/// <param name="PanelRect">The panel's bounds in screen pixels.</param>
/// <param name="PlainBox">Where "Level" is drawn, in screen pixels: its advance across the label's first line.</param>
/// <param name="MarkedBox">Where the marked "7" is drawn, in screen pixels.</param>
public sealed record PopupFacts(
    IReadOnlyList<float> Alphas,
    int FadeEndFrame,
    RectF PanelRect,
    RectF PlainBox,
    RectF MarkedBox,
    IReadOnlyList<string> Errors,
    int ScreenshotWidth,
    int ScreenshotHeight);
