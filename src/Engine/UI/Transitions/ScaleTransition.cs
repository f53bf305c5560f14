namespace Rivet.UI.Transitions;

/// <summary>Scales a transform (the window's own unless <see cref="Target"/> is set); by default a pop in with OutBack.</summary>
public sealed class ScaleTransition : UITransition<ScaleData>
{
    private Transform? _bound;

    public Transform? Target { get; set; }

    private protected override bool Bind() => (_bound = Target ?? WindowObject?.Transform) is not null;

    private protected override void Apply(float t) => _bound!.LocalScale = Vector3.Lerp(Data.From, Data.To, t);
}
