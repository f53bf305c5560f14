namespace Rivet.UI.Transitions;

/// <summary>Moves a UI element's anchored position (the window's own unless <see cref="Target"/> is set).</summary>
public sealed class MoveTransition : UITransition<MoveData>
{
    private RectTransform? _bound;

    public RectTransform? Target { get; set; }

    private protected override bool Bind() => (_bound = Target ?? WindowObject?.GetComponent<RectTransform>()) is not null;

    private protected override void Apply(float t) => _bound!.AnchoredPosition = Vector2.Lerp(Data.From, Data.To, t);
}
