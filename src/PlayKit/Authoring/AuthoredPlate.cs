using Rivet.Objects;
using Vesko.G;

namespace ScrewGame.PlayKit.Authoring;

/// <summary>A plate laid out for the writer: its sprite's order and tint, and the bomb it carries.</summary>
internal sealed class AuthoredPlate : SavableSprite, ISavableBoard
{
    public Transform? bomb { get; set; }
}
