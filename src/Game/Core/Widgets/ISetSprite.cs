/// <summary>
/// Takes a sprite to show; `ImageUI` implements it, ignoring the call without an `Image`.
/// </summary>
public interface ISetSprite
{
    void SetSprite(Sprite sprite);
}
