namespace Rivet.UI;

/// <summary>Lets taps reach the graphics of the canvas on its object; a canvas without one is drawn but never hit.</summary>
public sealed class GraphicRaycaster : Objects.Component;
