namespace Rivet.UI;

/// <summary>A pointer as a widget sees it: where it is on the screen and the canvas the press landed on.</summary>
internal readonly record struct UIPointer(Vector2 ScreenPosition, Canvas Canvas);
