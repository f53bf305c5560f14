using Vesko.G;

namespace ScrewGame.PlayKit.Authoring;

/// <summary>A hint label laid out for the writer.</summary>
internal sealed class AuthoredHint : SavableObject, ISavableHint
{
    public int HintId { get; set; }
}
