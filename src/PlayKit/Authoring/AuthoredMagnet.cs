using Rivet.Objects;
using Vesko.G;

namespace ScrewGame.PlayKit.Authoring;

/// <summary>A magnet laid out for the writer, with its range object as its first child.</summary>
internal sealed class AuthoredMagnet : SavableObject, ISavableMagnet
{
    public Transform range => Transform.GetChild(0);
}
