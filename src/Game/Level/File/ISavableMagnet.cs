namespace Vesko.G;

/// <summary>A magnet and its range object, whose local scale is the reach of its pull.</summary>
public interface ISavableMagnet : ISavable
{
    Transform range { get; }
}
