using Vesko.G;

namespace ScrewGame.PlayKit.Authoring;

/// <summary>A hole laid out for the writer; it holds a screw when the description puts one in it.</summary>
internal sealed class AuthoredHole : SavableObject, ISavableSlot
{
    public bool HasNail { get; set; }

    public bool IsLock => false;

    public bool HasAd => false;
}
