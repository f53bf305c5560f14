namespace Vesko.G;

/// <summary>
/// Record of a hole. The two flags tell what the hole held when the level was written; the game itself learns a
/// hole's screw and lock from the pieces around it, so it does not read them.
/// </summary>
public class SavedSlot : SavedTrans
{
    public bool hasNail;

    public bool hasLock;
}
