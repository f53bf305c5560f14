namespace Rivet.Rendering;

/// <summary>
/// The named sorting layers, drawn in the order they were added: a renderer on a later layer is drawn over
/// every renderer of an earlier one, whatever their orders in layer. "Default" and "UI" always exist.
/// </summary>
public sealed class SortingLayers
{
    public const string Default = "Default";
    public const string UI = "UI";

    private readonly List<string> _names = [Default, UI];

    /// <summary>Moves on whenever a layer is added, so renderers know to look their layer up again.</summary>
    internal int Version { get; private set; }

    public IReadOnlyList<string> Names => _names;

    /// <summary>Adds a layer above every existing one; adding a name that exists does nothing.</summary>
    public void Add(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (_names.Contains(name)) return;
        _names.Add(name);
        Version++;
    }

    /// <summary>Adds a layer just below <paramref name="above"/>, which must exist.</summary>
    public void InsertBelow(string name, string above)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (_names.Contains(name)) throw new ArgumentException($"The sorting layer '{name}' already exists.", nameof(name));
        var index = _names.IndexOf(above);
        if (index < 0) throw new ArgumentException($"There is no sorting layer '{above}'.", nameof(above));
        _names.Insert(index, name);
        Version++;
    }

    /// <summary>The layer's place in the drawing order (0 is drawn first), or -1 when there is no such layer.</summary>
    public int ValueOf(string name) => _names.IndexOf(name);
}
