namespace Vesko.G;

/// <summary>A hint label and the number it shows.</summary>
public interface ISavableHint : ISavable
{
    int HintId { get; }
}
