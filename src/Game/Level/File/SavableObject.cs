namespace Vesko.G;

/// <summary>Marks an element that the level writer saves as a plain placement.</summary>
public class SavableObject : Component, ISavable
{
    Transform ISavable.transform => Transform;

    GameObject ISavable.gameObject => GameObject;
}
