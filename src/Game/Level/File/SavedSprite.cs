namespace Vesko.G;

/// <summary>Record of an element drawn by a sprite renderer whose order and tint the level sets.</summary>
public class SavedSprite : SavedTrans
{
    /// <summary>Sorting order of the sprite renderer (0 when the element had none).</summary>
    public int layer;

    /// <summary>Tint of the sprite renderer (all zero when the element had none).</summary>
    public Color color;
}
