using Rivet.Objects;
using Vesko.G;

namespace ScrewGame.PlayKit.Authoring;

/// <summary>A tutorial marker laid out for the writer.</summary>
internal sealed class AuthoredMarker : Component, ISavableTut
{
    public int Step { get; set; }

    Transform ISavable.transform => Transform;

    GameObject ISavable.gameObject => GameObject;
}
