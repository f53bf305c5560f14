using Rivet.Rendering;

namespace Rivet.UI;

/// <summary>What a graphic needs to draw itself: the frame's list, its canvas, and the alpha of the canvas groups above it.</summary>
internal readonly record struct UIDrawContext(DrawList List, Canvas Canvas, float Alpha, Texture White);
