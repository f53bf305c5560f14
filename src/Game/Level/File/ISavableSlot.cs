namespace Vesko.G;

/// <summary>A hole and what it holds.</summary>
public interface ISavableSlot : ISavable
{
    bool IsLock { get; }

    bool HasNail { get; }

    bool HasAd { get; }
}
