namespace Vesko.G;

/// <summary>A tutorial marker and the step at which it shows.</summary>
public interface ISavableTut : ISavable
{
    int Step { get; }
}
