namespace Rivet.Rendering;

/// <summary>A texture that a camera draws into. Its pixels reach the CPU side only when read back.</summary>
public sealed class RenderTexture(string name, int width, int height) : Texture(name, width, height);
