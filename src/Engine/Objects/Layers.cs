namespace Rivet.Objects;

/// <summary>The 32 named physics layers. Names are set by the content; unnamed layers have no name.</summary>
public sealed class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    private readonly string?[] _names = new string?[Count];

    public Layers()
    {
        _names[Default] = "Default";
        _names[IgnoreRaycast] = "Ignore Raycast";
    }

    /// <summary>Names a layer; the engine's own two layers keep their names.</summary>
    public void SetName(int layer, string name)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
        if (layer is Default or IgnoreRaycast) throw new ArgumentException($"Layer {layer} is the engine's own and keeps its name.", nameof(layer));
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var existing = NameToLayer(name);
        if (existing >= 0 && existing != layer) throw new ArgumentException($"The name '{name}' is already layer {existing}.", nameof(name));
        _names[layer] = name;
    }

    /// <summary>The layer with this name, or -1 when there is none.</summary>
    public int NameToLayer(string name)
    {
        for (var i = 0; i < Count; i++)
        {
            if (_names[i] == name) return i;
        }
        return -1;
    }

    public string? LayerToName(int layer) => layer is >= 0 and < Count ? _names[layer] : null;

    /// <summary>A mask with the bits of the named layers; unknown names add nothing.</summary>
    public int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}
