using Vesko.G;

namespace ScrewGame.PlayKit.Authoring;

/// <summary>A tutorial marker laid out for the writer.</summary>
internal sealed class AuthoredMarker : SavableObject, ISavableTut
{
    public int Step { get; set; }
}
