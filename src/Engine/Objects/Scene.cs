namespace Rivet.Objects;

/// <summary>A named set of root objects. Besides the loaded scene there is one persistent scene for
/// objects that survive scene loads, and one dormant scene where templates are kept without running.</summary>
public sealed class Scene
{
    private readonly SlotList<GameObject, RootSlot> _roots = new();

    internal Scene(string name, bool isPersistent = false, bool isDormant = false)
    {
        Name = name;
        IsPersistent = isPersistent;
        IsDormant = isDormant;
    }

    public string Name { get; }

    /// <summary>The scene that holds objects marked to survive scene loads.</summary>
    public bool IsPersistent { get; }

    /// <summary>Objects of a dormant scene never run callbacks and are never found.</summary>
    public bool IsDormant { get; }

    public bool IsLoaded { get; internal set; }

    public int RootCount => _roots.Count;

    /// <summary>The root objects in order. The list is the scene's own: read it at once, do not keep it.</summary>
    public IReadOnlyList<GameObject> RootObjects => _roots.Items();

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go)
    {
        if (_roots.Remove(go)) _roots.CompactIfSparse();
    }

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index) => _roots.Move(go, index);

    public override string ToString() => Name;

    private readonly struct RootSlot : ISlotAccess<GameObject>
    {
        public static int Get(GameObject item) => item.RootSlot;

        public static void Set(GameObject item, int slot) => item.RootSlot = slot;
    }
}
