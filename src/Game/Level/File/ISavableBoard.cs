namespace Vesko.G;

/// <summary>A plate: its sprite settings and the bomb it may carry.</summary>
public interface ISavableBoard : ISavableSpriteRenderer
{
    /// <summary>Transform of the plate's bomb; null when the plate has none.</summary>
    Transform? bomb { get; }
}
