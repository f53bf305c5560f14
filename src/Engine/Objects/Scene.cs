namespace Rivet.Objects;

/// <summary>A named set of root objects. Besides the loaded scene there is one persistent scene for
/// objects that survive scene loads, and one dormant scene where templates are kept without running.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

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

    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public override string ToString() => Name;
}
