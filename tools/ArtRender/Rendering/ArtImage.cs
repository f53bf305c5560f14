using ArtRender.Layers;

namespace ArtRender.Rendering;

/// <summary>One picture to render: its file name (without ".png"), its size in pixels, its scale and its layers, bottom first.
/// The world origin sits at the centre of the canvas, y up.</summary>
internal sealed record ArtImage(string Name, int Width, int Height, float PixelsPerUnit, IReadOnlyList<ILayer> Layers);
