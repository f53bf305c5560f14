namespace Vesko.G;

/// <summary>
/// Marks an element that the level writer saves with its sprite's order and tint. A subclass sets <see cref="sr"/>
/// to its renderer; left unset, the first sprite renderer on the element or its children is used.
/// </summary>
public class SavableSprite : Component, ISavableSpriteRenderer
{
    public SpriteRenderer? sr { get; set; }

    Transform ISavable.transform => Transform;

    GameObject ISavable.gameObject => GameObject;
}
