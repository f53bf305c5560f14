namespace Rivet.UI.Transitions;

/// <summary>Fades a canvas group's alpha (the window's own group unless <see cref="Target"/> is set).</summary>
public sealed class FadeTransition : UITransition<FadeData>
{
    private CanvasGroup? _bound;

    public CanvasGroup? Target { get; set; }

    private protected override bool Bind() => (_bound = Target ?? WindowObject?.GetComponent<CanvasGroup>()) is not null;

    private protected override void Apply(float t) => _bound!.Alpha = float.Lerp(Data.From, Data.To, t);
}
