namespace Rivet.UI;

/// <summary>Clips drawing and taps of everything below its object to its rectangle (axis-aligned on the screen).</summary>
public sealed class RectMask : Objects.Component;
