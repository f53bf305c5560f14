using Rivet.Tweens;

namespace Rivet.UI.Transitions;

/// <summary>Anchored positions to move between, in canvas units.</summary>
public sealed class MoveData : TransitionData
{
    public Vector2 From;

    public Vector2 To;

    public MoveData() => Ease = Ease.OutQuad;
}
