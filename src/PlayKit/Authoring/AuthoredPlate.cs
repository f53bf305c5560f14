using Rivet.Objects;
using Rivet.Rendering;
using Vesko.G;

namespace ScrewGame.PlayKit.Authoring;

/// <summary>A plate laid out for the writer: its sprite's order and tint, and the bomb it carries.</summary>
internal sealed class AuthoredPlate : Component, ISavableBoard
{
    public SpriteRenderer? sr { get; set; }

    public Transform? bomb { get; set; }

    Transform ISavable.transform => Transform;

    GameObject ISavable.gameObject => GameObject;
}
