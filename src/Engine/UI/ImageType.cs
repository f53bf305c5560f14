namespace Rivet.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-sliced by the sprite's borders: corners keep their size, edges and centre stretch.</summary>
    Sliced,
}
