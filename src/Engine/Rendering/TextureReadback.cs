namespace Rivet.Rendering;

/// <summary>A copy of a render texture's pixels into a CPU texture of the same size, top row first.</summary>
public readonly record struct TextureReadback(RenderTexture Source, Texture Destination);
