/*
 * Lets a caller hand over a sprite without knowing what draws it.
 */
using Rivet.Rendering;

public interface ISetSprite
{
    void SetSprite(Sprite sprite);
}
