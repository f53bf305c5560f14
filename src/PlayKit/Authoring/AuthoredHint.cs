using Rivet.Objects;
using Vesko.G;

namespace ScrewGame.PlayKit.Authoring;

/// <summary>A hint label laid out for the writer.</summary>
internal sealed class AuthoredHint : Component, ISavableHint
{
    public int HintId { get; set; }

    Transform ISavable.transform => Transform;

    GameObject ISavable.gameObject => GameObject;
}
